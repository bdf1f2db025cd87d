using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.WordMode;

/// <summary>
/// The card that goes round the table. Its front names the player who must take the phone; a
/// tap turns it about its vertical axis to the role side (crew: the secret word; imposter: the
/// imposter face with the category and hint rows the settings allow); Got it turns it back for
/// the next player. After the last player the vote screen opens. The role texts appear only once
/// the turn has ended, and the card ignores taps while it turns.
/// </summary>
public sealed class DragCardControl : Component
{
    public const float FLIP_SECONDS = 0.25f;
    public const float TAP_HINT_DELAY = 0.25f;

    private const float HAND_FROM = -30f;
    private const float HAND_TO = 15f;
    private const float HAND_SWING_SECONDS = 0.35f;
    private const float FLASH_HOLD_SECONDS = 0.6f;

    internal SceneObject? _fontRoot;
    internal Button? _buttonDrag;
    internal Label? _textPlayerName;
    internal SceneObject? _handIcon;
    internal SceneObject? _touchEffect;
    internal SceneObject? _backRoot;
    internal SceneObject? _humanRoot;
    internal SceneObject? _imposterRoot;
    internal Image? _backgroundCard;
    internal Color[] _backgroundAvailables = [];
    internal Label? _textHumanWord;
    internal Label? _textImposterWord;
    internal LocalizedSmartSetter? _textPlayer;
    internal LocalizedSmartSetter? _textCategory;
    internal SceneObject? _categoryParent;
    internal SceneObject? _hintParent;

    /// <summary>Stands where the hint would when the imposter gets none, so both faces carry a word-sized line.</summary>
    internal SceneObject? _noHintParent;
    internal Button? _buttonGotIt;
    internal LocalizedSmartSetter? _textProgress;

    private int _currentPlayerID;
    private int _maxPlayerCount;
    private Sequence? _tapAnimation;
    private Sequence? _turn;

    public int CurrentPlayerID => _currentPlayerID;

    /// <summary>Whether the card is turning (either way).</summary>
    public bool IsTurning => _turn is { IsActive: true };

    /// <summary>Whether the tap hint is waiting for its delay or swinging.</summary>
    public bool IsTapHintRunning => _tapAnimation is { IsActive: true };

    /// <summary>Prepares the first player's card, face down.</summary>
    public void Init()
    {
        StopMotion();
        var players = GameSettingController.Instance?.Players ?? [];
        _currentPlayerID = 0;
        _maxPlayerCount = players.Count;
        SetName(players, 0);

        var settings = GameSettingController.Instance;
        _categoryParent?.SetActive(settings?.IsShowCategory ?? false);
        var showHint = (settings?.IsShowHintToImposter ?? false) && (WordModeController.Instance?.ImposterKeyWord.Length ?? 0) > 0;
        _hintParent?.SetActive(showHint);
        _noHintParent?.SetActive(!showHint);

        if (_buttonDrag != null)
        {
            _buttonDrag.Interactable = true;
        }

        Rect.LocalEulerAngles = Vector3.Zero;
        _fontRoot?.SetActive(true);
        _backRoot?.SetActive(false);

        _textCategory?.Set(RichText.Escape(WordModeController.Instance?.CategoryName));
        PickCard();
        PlayTapAnimation(TAP_HINT_DELAY);
    }

    /// <summary>A tap on the card: turns it to the role side.</summary>
    public void OnClickDrag()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.FlipCard, 1f);
        StopTapAnimation();
        if (_handIcon != null)
        {
            _handIcon.Rect.LocalEulerAngles = new Vector3(0, 0, HAND_FROM);
        }

        if (_buttonDrag != null)
        {
            _buttonDrag.Interactable = false;
        }

        // The front turns away over the first half; the role texts appear when the turn ends.
        _turn?.Kill();
        _turn = Tween.Sequence()
            .Append(Rect.RotateY(180f, FLIP_SECONDS))
            .AppendCallback(() =>
            {
                _fontRoot?.SetActive(false);
                _backRoot?.SetActive(true);
            })
            .SetTarget(this);
    }

    /// <summary>Ends every motion of the card: the turn and the tap hint (also while it waits for its delay).</summary>
    public void StopMotion()
    {
        _turn?.Kill();
        _turn = null;
        StopTapAnimation();
    }

    protected override void Awake()
    {
        _buttonGotIt?.OnClick.AddListener(OnClickGotIt);
        _buttonDrag?.OnClick.AddListener(OnClickDrag);
    }

    /// <summary>Leaving the screen stops the hint and any turn, so nothing runs behind a hidden card.</summary>
    protected override void OnDisable() => StopMotion();

    private void OnClickGotIt()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _currentPlayerID++;
        if (_currentPlayerID < _maxPlayerCount)
        {
            // The face goes before the card turns, so the next player never sees it.
            _backRoot?.SetActive(false);
            SetName(GameSettingController.Instance?.Players ?? [], _currentPlayerID);
            _fontRoot?.SetActive(true);
            PlayTapAnimation(TAP_HINT_DELAY);
            _turn?.Kill();
            _turn = Tween.Sequence()
                .Append(Rect.RotateY(0f, FLIP_SECONDS))
                .AppendCallback(() =>
                {
                    if (_buttonDrag != null)
                    {
                        _buttonDrag.Interactable = true;
                    }

                    _fontRoot?.SetActive(true);
                    PickCard();
                })
                .SetTarget(this);
        }
        else
        {
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.MoveLeft);
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_DRAG_CARD, EPanelAnimation.MoveLeft);
        }
    }

    /// <summary>Prepares the hidden role side for the current player.</summary>
    private void PickCard()
    {
        var round = WordModeController.Instance;
        var crew = round == null || _currentPlayerID >= round.Humans.Count || round.IsHuman(_currentPlayerID);
        _humanRoot?.SetActive(crew);
        _imposterRoot?.SetActive(!crew);
        if (_textHumanWord != null)
        {
            _textHumanWord.Text = round?.HumanKeyWord ?? "";
        }

        if (_textImposterWord != null)
        {
            _textImposterWord.Text = round?.ImposterKeyWord ?? "";
        }

        var players = GameSettingController.Instance?.Players ?? [];
        var name = _currentPlayerID < players.Count ? players[_currentPlayerID] : "";
        _textPlayer?.Set("<color=red>" + RichText.Escape(name) + "</color>");
        if (_backgroundCard != null && _backgroundAvailables.Length >= 2)
        {
            _backgroundCard.Color = _backgroundAvailables[crew ? 0 : 1];
        }
    }

    /// <summary>
    /// Starts the tap hint after <paramref name="delay"/> seconds of real time: the hand swings
    /// between -30° and 15° and the flash blinks, forwards and back, until the next tap. The
    /// delay is part of the stored hint, so stopping the hint also cancels a pending start.
    /// </summary>
    private void PlayTapAnimation(float delay)
    {
        StopTapAnimation();
        if (_handIcon == null)
        {
            return;
        }

        var hand = _handIcon.Rect;
        _tapAnimation = Tween.Sequence()
            .Append(hand.RotateZ(HAND_FROM, 0f).SetEase(EEase.Linear))
            .AppendCallback(() => _touchEffect?.SetActive(false))
            .Append(hand.RotateZ(HAND_TO, HAND_SWING_SECONDS).SetEase(EEase.Linear))
            .AppendCallback(() => _touchEffect?.SetActive(true))
            .AppendInterval(FLASH_HOLD_SECONDS)
            .SetLoops(-1, ELoopType.Yoyo)
            .SetDelay(delay)
            .SetRealTime()
            .SetTarget(hand);
    }

    private void StopTapAnimation()
    {
        _tapAnimation?.Kill();
        _tapAnimation = null;
        _touchEffect?.SetActive(false);
    }

    /// <summary>Names the player whose turn it is, and how far round the table the phone has come.</summary>
    private void SetName(List<string> players, int index)
    {
        if (_textPlayerName != null)
        {
            _textPlayerName.Text = index < players.Count ? players[index] : "";
        }

        _textProgress?.Set(index + 1, _maxPlayerCount);
    }
}
