using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Menu;

/// <summary>
/// The whole scene, driven from the home screen through the menu screens, with the sound
/// effects and the show keys of the other screens recorded. Its helpers are public so a test
/// can drive a second scene built over the same store.
/// </summary>
public abstract class MenuTest : SceneTest, IDisposable
{
    /// <summary>The show keys of screens built elsewhere, recorded with how they were raised.</summary>
    private static readonly string[] _otherScreens =
    [
        GameKeyEvent.Panel.SHOW_DRAG_CARD,
        GameKeyEvent.Panel.SHOW_REVEAL_QUESTION,
        GameKeyEvent.Panel.SHOW_HOW_TO_PLAY,
    ];

    private static readonly string[] _withBackAction =
    [
        GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION,
        GameKeyEvent.Panel.SHOW_SETTINGS,
    ];

    private readonly RecordingAudioBackend _sounds = new();

    protected MenuTest(IPreferenceStore? store = null)
        : base(store: store ?? new MemoryPreferenceStore())
    {
        AudioSystem.Backend = _sounds;
        foreach (var key in _otherScreens)
        {
            MessageSystem.StartListening<EPanelAnimation>(key, direction => Raised.Add((key, direction)));
        }

        foreach (var key in _withBackAction)
        {
            MessageSystem.StartListening<Action, EPanelAnimation>(key, (back, direction) =>
            {
                Raised.Add((key, direction));
                BackActions.Add(back);
            });
        }

        MessageSystem.StartListening<string>(GameKeyEvent.Panel.SHOW_MESSAGE, Messages.Add);
    }

    /// <summary>Show keys of other screens raised so far, in order.</summary>
    public List<(string Key, EPanelAnimation Direction)> Raised { get; } = [];

    /// <summary>The back actions handed to the pack selection and the settings.</summary>
    public List<Action> BackActions { get; } = [];

    /// <summary>Message entries raised for the message popup.</summary>
    public List<string> Messages { get; } = [];

    public UiDriver Driver => Ui;

    public IPreferenceStore SharedStore => Store;

    public static GameSettingController Settings => GameSettingController.Instance!;

    /// <summary>Sound effects started so far (the music loops and is not counted).</summary>
    public int Effects => _sounds.Plays.Count(play => !play.Loop);

    /// <summary>The settings record as stored now.</summary>
    public GameSettingData Stored => Json.FromJson<GameSettingData>(Store.GetString(GameKeyUtils.PLAYER_GAME_SETTINGS_DATA, null))!;

    public bool Showing(string screen) => IsShowing(screen);

    public void TapOn(string screen, string path, double settleSeconds = 0.6) => Tap(screen, path, settleSeconds);

    public void Run(double seconds) => Runtime.Run(seconds, 0.1);

    public SceneObject Part(string screen, string path) => Ui.Find($"Canvas/Screens/{screen}/Root/{path}");

    public bool IsOn(string screen, string path) => Part(screen, path).GetComponent<ButtonSwitcher>()!.IsOn;

    /// <summary>The text a label under a screen's root shows now.</summary>
    public string TextOf(string screen, string path) => Part(screen, path).GetComponent<Label>()!.PlainText;

    public void OpenGameSetting()
    {
        TapOn("HomeUIPanel", "NewGame");
        Assert.True(Showing("GameSettingPanel"));
    }

    public void OpenPlayerList()
    {
        OpenGameSetting();
        TapOn("GameSettingPanel", "Content/Settings/Players");
        Assert.True(Showing("PlayerSettingRoomPanel"));
    }

    public new void Dispose()
    {
        AudioSystem.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
