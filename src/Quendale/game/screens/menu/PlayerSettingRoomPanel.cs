/*
 * Edits the player list kept by GameSettingController, within its minimum and maximum. Add and
 * remove follow one path: write the pending names, check the limit, change the list and assign it
 * back, reload the rows, reset the imposter count, then raise the two refresh events. The panel
 * listens to the player refresh event itself, so its label and blocks also follow changes made
 * elsewhere.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// Who plays: one row per player, add at the end, remove the last or any one, always between 3
/// and 20 players. Every add and remove is stored at once and resets the imposter count to the
/// one recommended for the new number of players.
/// </summary>
public sealed class PlayerSettingRoomPanel : PanelBase
{
    internal Button? _buttonBack;
    internal Button? _buttonRemove;
    internal Button? _buttonAdd;
    internal BoxPlayerScroller? _playerScroller;
    internal LocalizedSmartSetter? _textPlayerCount;
    internal SceneObject? _blockRemove;
    internal SceneObject? _blockAdd;

    public override void Show()
    {
        base.Show();
        SetPlayerCount();
        _playerScroller?.LoadData();
        UpdateButtonVisual();
    }

    /// <summary>The first "Player N" (N from 1) that no player is called, compared exactly.</summary>
    internal static string NewPlayerName(IReadOnlyCollection<string> players)
    {
        // The loop needs no upper bound: the list is finite, so some number is free. With "Player
        // 1" and "Player 3" taken, it returns "Player 2" and so fills the gap.
        for (var n = 1; ; n++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, Game.Script.GameData.PlayerGameSettingData.DEFAULT_PLAYER_NAME, n);
            // Ordinal comparison is case-sensitive, so a player called "player 1" does not take
            // "Player 1".
            if (!players.Contains(name, StringComparer.Ordinal))
            {
                return name;
            }
        }
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonRemove?.OnClick.AddListener(OnClickRemove);
        _buttonAdd?.OnClick.AddListener(OnClickAdd);
    }

    protected override void OnEnable()
    {
        ListenPanelKeys(GameKeyEvent.Panel.SHOW_PLAYER_SETTING_ROOM, GameKeyEvent.Panel.HIDE_PLAYER_SETTING_ROOM);
        MessageSystem.StartListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER, OnPlayersChanged);
    }

    protected override void OnDisable()
    {
        StopPanelKeys(GameKeyEvent.Panel.SHOW_PLAYER_SETTING_ROOM, GameKeyEvent.Panel.HIDE_PLAYER_SETTING_ROOM);
        MessageSystem.StopListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER, OnPlayersChanged);
    }

    /// <summary>
    /// Counts 0 while there is no controller, which turns the remove block on and leaves the add
    /// block off.
    /// </summary>
    private static int PlayerCount => GameSettingController.Instance?.Players.Count ?? 0;

    /// <summary>A row's own remove changes the count too; the label follows it as well as the blocks.</summary>
    private void OnPlayersChanged()
    {
        SetPlayerCount();
        UpdateButtonVisual();
    }

    private void SetPlayerCount() => _textPlayerCount?.Set(PlayerCount);

    private void UpdateButtonVisual()
    {
        var count = PlayerCount;
        // Both limits are inclusive: at 3 players the remove block is on, at 20 the add block is
        // on, and between them both are off.
        _blockRemove?.SetActive(count <= GameSettingController.MIN_PLAYERS);
        _blockAdd?.SetActive(count >= GameSettingController.MAX_PLAYERS);
    }

    private void OnClickAdd()
    {
        // Must come before the list is read and the rows are reloaded, so the edit starts from the
        // names as last typed. It runs even when the limit then refuses the add.
        _playerScroller?.WritePendingNames();
        if (GameSettingController.Instance is not { } settings || settings.Players.Count >= GameSettingController.MAX_PLAYERS)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        var players = settings.Players;
        // The name is picked against the list as it stands before the new player joins it.
        players.Add(NewPlayerName(players));
        // The edited list goes back through the property; keep this assignment, as the setter is
        // the step that hands over the change.
        settings.Players = players;
        _playerScroller?.LoadData();
        SetPlayerCount();
        UpdateButtonVisual();
        // Read after Players is assigned, so the recommendation is for the new number of players.
        // It overwrites a count chosen by hand.
        settings.ImposterCount = settings.RecommentImposterCount;
        // This also runs OnPlayersChanged here, which only redraws and raises no event, so it
        // cannot loop.
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    private void OnClickRemove()
    {
        _playerScroller?.WritePendingNames();
        if (GameSettingController.Instance is not { } settings || settings.Players.Count <= GameSettingController.MIN_PLAYERS)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        var players = settings.Players;
        // The guard leaves more than the minimum, so the index is valid: with 4 players it removes
        // index 3.
        players.RemoveAt(players.Count - 1);
        settings.Players = players;
        _playerScroller?.LoadData();
        SetPlayerCount();
        settings.ImposterCount = settings.RecommentImposterCount;
        UpdateButtonVisual();
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    private void OnClickBack()
    {
        // Stores names still pending in the rows before the screen is left.
        _playerScroller?.WritePendingNames();
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }
}
