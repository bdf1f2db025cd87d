using Engine.Content;
using Engine.Core;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;
using Game.Script;
using Game.Script.GameData;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;
using Quendale.Scene.Screens;

namespace Quendale.Scene;

/// <summary>
/// Builds the game's one scene, as the editor laid it out: the managers, the canvas with every
/// screen (each screen's root its first child), the input blocker above the screens. The home
/// screen is the one visible at start.
/// </summary>
public static class GameScene
{
    /// <summary>Builds the scene into the current runtime and returns its canvas.</summary>
    public static Canvas Build()
    {
        ApplyLanguageList();
        BuildManagers();

        var canvas = Canvas.Create();
        UiBuild.AddPlate(canvas.SceneObject, Theme.BACKGROUND).RaycastTarget = false;
        var screens = UiBuild.Node(canvas.SceneObject, "Screens").Fill();
        screens.AddComponent<BannerSpace>();

        // The screens draw inside the phone's column only: a wide window shows the background
        // around it, never a screen sliding in or a shape running past the column's edge.
        screens.AddComponent<RectMask>();

        // Menu side.
        HomeLayout.Build(screens);
        GameSettingLayout.Build(screens);
        PlayerListLayout.Build(screens);
        CategorySelectionLayout.Build(screens);
        CustomPackLayout.Build(screens);
        SettingsLayout.Build(screens);
        LanguageLayout.Build(screens);
        HowToPlayLayout.Build(screens);

        // A Word round.
        CardPassLayout.Build(screens);
        VoteLayout.Build(screens);
        WordResultLayout.Build(screens);

        // A Question round.
        RevealRoomLayout.Build(screens);
        PlayerQuestionLayout.Build(screens);
        AnswersLayout.Build(screens);
        DiscussionLayout.Build(screens);

        // Popups: they rise or zoom over the screen that opened them.
        ImposterLayout.Build(screens);
        TimeLimitLayout.Build(screens);
        NewPackLayout.Build(screens);
        RateUsLayout.Build(screens);
        MessageLayout.Build(screens);

        BlockerLayout.Build(canvas.SceneObject);
        global::Sdk.Overlays.StandInOverlays.Build();
        return canvas;
    }

    /// <summary>The locales come from the language list; the stored language code picks one.</summary>
    private static void ApplyLanguageList()
    {
        var languages = LanguageData.Load();
        LocaleSystem.Current.SetLocales(
            languages.Languages.Select(l => new Locale(l.countryCode ?? "", l.localLanguage ?? l.countryCode ?? "")),
            Preferences.GetString(LocalizationController.LOCALIATION_COUNTRY_CODE, "en"));
    }

    private static void BuildManagers()
    {
        var managers = new SceneObject("Managers");
        var audio = new AudioService
        {
            bgmClip = ContentStore.Shared.LoadSound("sounds/music.wav"),
            _audioConfig = AudioConfig.Load(),
            channels = 3,
        };
        managers.AddComponent(audio);
        managers.AddComponent<VibrationService>();
        managers.AddComponent<LocalizationController>();
        managers.AddComponent<ObjectPoolingManager>();
        managers.AddComponent<GameSettingController>();
        managers.AddComponent<CategoryController>();
        managers.AddComponent<WordModeController>();
        managers.AddComponent<QuestionModeController>();
        managers.AddComponent<GameController>();

        var hub = new SceneObject("MasterControl");
        hub.AddComponent<FireBaseManager>();
        ServicesHierarchy.AddServices(hub);
        hub.AddComponent<MasterControl>();
    }
}
