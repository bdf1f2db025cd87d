using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.QuestionMode;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// One player's tile in the reveal room: the initial and the name. A player still to answer
/// taps it to open their private question; an answered tile takes the answered look and no
/// longer reacts.
/// </summary>
public sealed class BoxPlayerRevealWord : Component
{
    internal Label? _textNameSplit;
    internal Label? _textNamePlayer;
    internal Button? _buttonClick;
    internal Image? _panel;

    /// <summary>Element 0 for a player still to answer, 1 for one who has answered.</summary>
    internal Color[] _panelAvailables = [];

    /// <summary>The round badge behind the initial, and its colour per state (as the tile's).</summary>
    internal Image? _badge;
    internal Color[] _badgeAvailables = [];

    /// <summary>The status line: one shown while the player still has to answer, the other once they have.</summary>
    internal SceneObject? _waitingMark;
    internal SceneObject? _answeredMark;

    private int _index;

    /// <summary>The player position the tile shows.</summary>
    public int Index => _index;

    /// <summary>Shows player <paramref name="index"/>, or hides the tile past the end of the player list.</summary>
    public void Load(int index)
    {
        var players = GameSettingController.Instance?.Players ?? [];
        var inRange = index >= 0 && index < players.Count;
        SceneObject.SetActive(inRange);
        if (!inRange)
        {
            return;
        }

        _index = index;
        var name = players[index] ?? "";
        if (_textNamePlayer != null)
        {
            _textNamePlayer.Text = name;
        }

        if (_textNameSplit != null)
        {
            _textNameSplit.Text = FirstCharacter(_textNamePlayer?.Text ?? name);
        }

        var answered = QuestionModeController.Instance?.IsPlayerAnswered(index) ?? false;
        var look = answered ? 1 : 0;
        if (_panel != null && look < _panelAvailables.Length)
        {
            _panel.Color = _panelAvailables[look];
        }

        if (_badge != null && look < _badgeAvailables.Length)
        {
            _badge.Color = _badgeAvailables[look];
        }

        _waitingMark?.SetActive(!answered);
        _answeredMark?.SetActive(answered);
        if (_buttonClick != null)
        {
            _buttonClick.Interactable = !answered;
        }
    }

    /// <summary>Opens the player's question and leaves the room.</summary>
    public void OnClick()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_QUESTION_FOR_PLAYER, _index, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_REVEAL_QUESTION, EPanelAnimation.MoveLeft);
    }

    protected override void Awake() => _buttonClick?.OnClick.AddListener(OnClick);

    /// <summary>
    /// The first character as the eye sees it (a letter with its accents, a whole emoji), never
    /// half of a surrogate pair; "" for an empty name.
    /// </summary>
    private static string FirstCharacter(string name) =>
        name.Length == 0 ? "" : name[..StringInfo.GetNextTextElementLength(name)];
}
