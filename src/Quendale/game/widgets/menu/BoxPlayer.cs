using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.UI;
using Engine.UI.Controls;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// One row of the player list: the player's number and name, a way to edit the name and a way
/// to remove the player. Names are kept exactly as typed; an empty name is not taken.
/// </summary>
public sealed class BoxPlayer : RecycledCell
{
    private const float WRITE_DELAY = 0.01f;

    internal Label? _textStt;
    internal InputField? _inputField;
    internal Button? _buttonRemove;
    internal Button? _buttonEdit;

    private int _index;
    private Action? _refreshUI;

    // The edit being written: which seat, the name that seat had when the edit ended, and the new text.
    private int _pendingIndex = -1;
    private string? _pendingOldName;
    private string _pendingName = "";

    public int Index => _index;

    public void Load(int index, string playerName, Action refreshUI)
    {
        _refreshUI = refreshUI;
        _index = index;
        if (_textStt != null)
        {
            _textStt.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        var count = GameSettingController.Instance?.Players.Count ?? 0;
        _buttonRemove?.SceneObject.SetActive(count > GameSettingController.MIN_PLAYERS);
        _inputField?.SetTextWithoutNotify(playerName);
        _inputField?.ResetScroll();
    }

    protected override void Awake()
    {
        _buttonEdit?.OnClick.AddListener(OnClickEdit);
        _buttonRemove?.OnClick.AddListener(OnClickRemove);
        _inputField?.OnEndEdit.AddListener(OnEndEdit);
    }

    private void OnClickEdit()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (_inputField == null)
        {
            return;
        }

        _inputField.Interactable = true;
        _inputField.ActivateInputField();
        _inputField.CaretPosition = _inputField.Text.Length;
    }

    private void OnClickRemove()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        WritePendingNamesOfList();
        if (GameSettingController.Instance is not { } settings)
        {
            return;
        }

        var players = settings.Players;
        if (players.Count <= GameSettingController.MIN_PLAYERS || _index < 0 || _index >= players.Count)
        {
            return;
        }

        players.RemoveAt(_index);
        settings.Players = players;
        settings.ImposterCount = settings.RecommentImposterCount;
        _refreshUI?.Invoke();
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    /// <summary>
    /// The edit ended (Enter, a tap elsewhere): the name is written a moment later. What is
    /// written is fixed now, with the seat it belongs to, so a row reused or a player removed in
    /// between cannot carry the name to someone else.
    /// </summary>
    private void OnEndEdit(string text)
    {
        var players = GameSettingController.Instance?.Players;
        _pendingIndex = _index;
        _pendingOldName = players != null && _index >= 0 && _index < players.Count ? players[_index] : null;
        _pendingName = text;
        Tasks.Invoke(DisableInput, WRITE_DELAY);
    }

    /// <summary>
    /// Writes a name whose edit has ended but whose delayed write has not run yet, now. The list
    /// calls it before it changes or reloads, so a name typed just before Add or Remove is kept.
    /// </summary>
    public void WritePendingName()
    {
        if (_pendingIndex >= 0)
        {
            DisableInput();
        }
    }

    /// <summary>Names typed just before the remove are written first, so they stay with their players.</summary>
    private void WritePendingNamesOfList()
    {
        for (var o = SceneObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<BoxPlayerScroller>() is { } list)
            {
                list.WritePendingNames();
                return;
            }
        }

        WritePendingName();
    }

    private void DisableInput()
    {
        var index = _pendingIndex;
        var oldName = _pendingOldName;
        var name = _pendingName;
        _pendingIndex = -1;
        if (GameSettingController.Instance is not { } settings || index < 0)
        {
            return;
        }

        var players = settings.Players;
        if (index >= players.Count || !string.Equals(players[index], oldName, StringComparison.Ordinal))
        {
            Log.Info($"Player list: the name typed for seat {index + 1} was dropped; that seat changed while it was being written.");
            return;
        }

        if (string.IsNullOrWhiteSpace(name))
        {
            // A player always has a name to be called by; the old one stays.
            if (_index == index)
            {
                _inputField?.SetTextWithoutNotify(oldName ?? "");
            }

            return;
        }

        if (string.Equals(name, oldName, StringComparison.Ordinal))
        {
            return;
        }

        players[index] = name;
        settings.Players = players;
    }
}
