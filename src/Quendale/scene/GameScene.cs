using Engine.Content;
using Engine.Core;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;
using Game.Script;
using Game.Script.GameData;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Modules.Adrressables;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;
using Modules.UI;
using Quendale.Scene.Screens;

namespace Quendale.Scene;

/// <summary>
/// Builds the game's one scene, as the editor laid it out: the managers, the canvas with every
/// screen (each screen's root its first child), the input blocker above the screens. The home
/// screen is the one visible at start.
/// </summary>
public static class GameScene
{
    /// <summary>Builds the whole scene into the current runtime and returns its canvas.</summary>
    public static Canvas Build()
    {
        var (canvas, screens) = BuildFrame();
        BuildMenu(screens);
        BuildRest(screens);
        BuildTop(canvas);
        return canvas;
    }

    /// <summary>
    /// Builds what the first frame shows — the managers, the canvas, the home screen, the blocker
    /// and the overlays — and the rest of the screens at the start of the second frame, so the
    /// window shows the game sooner. The screens keep their order, and all of them listen before
    /// the second frame reads any input.
    /// </summary>
    public static Canvas BuildInStages()
    {
        var (canvas, screens) = BuildFrame();
        HomeLayout.Build(screens);
        BuildTop(canvas);

        var built = false;
        var runtime = Engine.Hosting.Runtime.Current;
        runtime.AddStage(Engine.Hosting.EFrameStage.FrameStart, "Scene: the other screens", () =>
        {
            if (!built && runtime.Time.FrameCount > 1)
            {
                built = true;
                BuildMenu(screens, includeHome: false);
                BuildRest(screens);
            }
        });
        return canvas;
    }

    private static (Canvas Canvas, SceneObject Screens) BuildFrame()
    {
        AppIdentity.Apply();
        ApplyLanguageList();
        BuildManagers();

        var canvas = Canvas.Create();
        canvas.SceneObject.AddComponent<MultiScreenCanvasManager>();
        UiBuild.AddPlate(canvas.SceneObject, Theme.BACKGROUND).RaycastTarget = false;
        var screens = UiBuild.Node(canvas.SceneObject, "Screens").Fill();
        screens.AddComponent<BannerSpace>();

        // The screens draw inside the phone's column only: a wide window shows the background
        // around it, never a screen sliding in or a shape running past the column's edge.
        screens.AddComponent<RectMask>();
        return (canvas, screens);
    }

    /// <summary>The menu side, home first.</summary>
    private static void BuildMenu(SceneObject screens, bool includeHome = true)
    {
        if (includeHome)
        {
            HomeLayout.Build(screens);
        }

        GameSettingLayout.Build(screens);
        PlayerListLayout.Build(screens);
        CategorySelectionLayout.Build(screens);
        CustomPackLayout.Build(screens);
        SettingsLayout.Build(screens);
        LanguageLayout.Build(screens);
        HowToPlayLayout.Build(screens);
    }

    /// <summary>The rounds' screens, then the popups that rise or zoom over the screen that opened them.</summary>
    private static void BuildRest(SceneObject screens)
    {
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
    }

    /// <summary>Above the screens: the input blocker, then the stand-ins' overlays.</summary>
    private static void BuildTop(Canvas canvas)
    {
        BlockerLayout.Build(canvas.SceneObject);
        global::Sdk.Overlays.StandInOverlays.Build();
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
        managers.AddComponent<AddressableManager>();
        managers.AddComponent<DevelopementManager>();

        var hub = new SceneObject("MasterControl");
        hub.AddComponent<FireBaseManager>();
        ServicesHierarchy.AddServices(hub);
        hub.AddComponent<MasterControl>();
    }
}
