using System.Numerics;
using System.Text.Json;
using Engine.Platform;
using Engine.UI;
using Modules.MasterControl;
using Quendale.Tests.Game.Screens;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Ads;
using Sdk.Consent;
using Sdk.DebugConsole;
using Sdk.Settings;
using Sdk.StandIns;

namespace Quendale.Tests.Sdk.Overlays;

/// <summary>
/// What the stand-ins draw over the whole game scene: each overlay appears while its stand-in
/// has something up, takes the taps it should, and answers the stand-in from its buttons.
/// A full-screen button of the game's tells whether a tap got through; it sits in a root made
/// after the scene, as the game's later objects may, so the overlays must keep themselves on top.
/// </summary>
public sealed class StandInOverlayTests : SceneTest
{
    private const string FULL_SCREEN = "StandInOverlays/FullScreenAd/Scrim/Card";
    private const string FORM = "StandInOverlays/ConsentForm/Scrim/Card";

    /// <summary>A point of the game's screen clear of every card, inside the debug console's panel.</summary>
    private static readonly Vector2 _beside = new(120, 160);

    private readonly PauseProbe _pauses;
    private int _gameTaps;

    public StandInOverlayTests()
    {
        // The scene tests' scope keeps the ads out of the way; here they stay up until answered.
        StandInSettings.Current.Ads.AutoCloseSeconds = null;
        StandInSettings.Current.Ads.Banner.FillRate = 1;
        var late = new Engine.Core.SceneObject("LateGameRoot");
        late.Rect.Stretch();
        var game = UiFactory.Button(late, "GameProbe", "", Vector2.Zero, Color.Clear, Color.Clear);
        game.Rect.Stretch();
        game.OnClick.AddListener(() => _gameTaps++);
        _pauses = Ui.Find("Canvas").AddComponent<PauseProbe>();
        Ui.Frames(1);
    }

    [Theory]
    [InlineData(EAdFormat.Interstitial, "Interstitial ad — placeholder")]
    [InlineData(EAdFormat.AppOpen, "App-open ad — placeholder")]
    public void A_full_screen_placeholder_names_its_ad_takes_every_tap_and_closes_back_into_the_game(EAdFormat format, string title)
    {
        Assert.True(TapReachesGame());
        var closed = false;

        Show(format, () => closed = true);

        Assert.True(Ui.IsTextVisible(title));
        // The unit is named by its placement; its configured id is never drawn.
        Assert.Contains(Ui.VisibleTexts(), t => t.Contains("Ad unit: " + MediationSdk.UnitName(format), StringComparison.Ordinal));
        Assert.DoesNotContain(Ui.VisibleTexts(), t => t.Contains("unit-under-test", StringComparison.Ordinal));
        Assert.True(Runtime.IsPaused);
        Assert.False(TapReachesGame());
        Assert.NotNull(AdScreen.FullScreen);

        Ui.Tap($"{FULL_SCREEN}/Close");
        StepUntil(() => closed);

        Assert.Null(AdScreen.FullScreen);
        Assert.False(Ui.IsTextVisible(title));
        Assert.False(Runtime.IsPaused);
        Assert.Equal([true, false], _pauses.Pauses);
        Assert.True(TapReachesGame());
    }

    [Fact]
    public void A_rewarded_placeholder_counts_down_then_grants_the_reward_and_only_then_offers_close()
    {
        StandInSettings.Current.Ads.RewardSeconds = 3;
        var rewards = 0;
        var closed = false;
        Show(EAdFormat.Rewarded, () => closed = true, () => rewards++);

        Assert.True(Ui.IsTextVisible("Reward in 3 s"));
        Assert.False(Ui.IsDrawn($"{FULL_SCREEN}/Close"));
        Runtime.Run(1, 0.1);
        Assert.True(Ui.IsTextVisible("Reward in 2 s"));
        Assert.False(TapReachesGame());

        StepUntil(() => rewards == 1);
        Ui.Frames(1);
        Assert.True(Ui.IsTextVisible("Reward granted"));
        Assert.True(Runtime.IsPaused);

        Ui.Tap($"{FULL_SCREEN}/Close");
        StepUntil(() => closed);

        Assert.Equal(1, rewards);
        Assert.Null(AdScreen.FullScreen);
        Assert.False(Runtime.IsPaused);
        Assert.True(TapReachesGame());
    }

    [Theory]
    [InlineData("Accept", ConsentStrings.ACCEPTED, ConsentStrings.TC_ACCEPTED)]
    [InlineData("Decline", ConsentStrings.DECLINED, ConsentStrings.TC_DECLINED)]
    public void The_consent_form_is_a_modal_whose_buttons_keep_the_answer_in_the_native_preferences(string button, string additionalConsent, string tcString)
    {
        var dismissed = false;
        FormError? error = null;
        ShowConsentForm(e => (dismissed, error) = (true, e));

        Assert.True(Ui.IsTextVisible("Consent form — placeholder"));
        Assert.False(TapReachesGame());
        Assert.NotNull(ConsentForm.Showing);

        Ui.Tap($"{FORM}/{button}");
        StepUntil(() => dismissed);

        Assert.True(error == null, error?.ToString());
        var kept = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Scope.DataPath, NativePreferences.FILE_NAME)))!;
        Assert.Equal(additionalConsent, kept[ConsentStrings.ADDITIONAL_CONSENT_KEY]);
        Assert.Equal(tcString, kept[ConsentStrings.TC_STRING_KEY]);
        Assert.Equal("1", kept[ConsentStrings.GDPR_APPLIES_KEY]);
        Assert.Equal(EConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.False(Ui.IsTextVisible("Consent form — placeholder"));
        Assert.False(Runtime.IsPaused);
        Assert.True(TapReachesGame());
    }

    [Theory]
    [InlineData(EBannerPosition.BottomCenter, EBannerSize.Banner, 150)]
    [InlineData(EBannerPosition.TopCenter, EBannerSize.Large, 270)]
    public void A_shown_banner_is_a_strip_across_its_edge_of_the_window_that_leaves_the_game_its_taps(EBannerPosition position, EBannerSize size, float height)
    {
        // The game shows its own banner once the ads have started; ours then takes its place.
        StepUntil(() => AdScreen.Banner != null);
        AdScreen.Banner!.HideAd();
        Ui.Frames(1);
        Assert.False(Ui.IsDrawn("StandInOverlays/Banner/Strip"));

        var banner = new BannerAd("unit-under-test", new BannerConfig(size, position, true, false, null));
        banner.LoadAd();
        StepUntil(() => banner.IsVisible);
        Ui.Frames(1);

        var strip = Ui.ScreenRect("StandInOverlays/Banner/Strip");
        Assert.Equal(new System.Drawing.RectangleF(0, position == EBannerPosition.TopCenter ? 0 : 1920 - height, 1080, height), strip);
        Assert.Contains("Banner ad — placeholder\nbanner", Ui.VisibleTexts());
        Assert.DoesNotContain(Ui.VisibleTexts(), t => t.Contains("unit-under-test", StringComparison.Ordinal));
        Assert.Equal(new System.Drawing.RectangleF(0, position == EBannerPosition.TopCenter ? height : 0, 1080, 1920 - height), Ui.ScreenRect("Canvas/Screens"));
        Ui.TapAt(new Vector2(540, strip.Y + height / 2));
        Assert.Equal(1, _gameTaps);

        // Gone again, its band stays free, so the screens do not jump back and forth with the banner.
        banner.HideAd();
        Ui.Frames(1);
        Assert.False(Ui.IsDrawn("StandInOverlays/Banner/Strip"));
        Assert.Equal(new System.Drawing.RectangleF(0, position == EBannerPosition.TopCenter ? height : 0, 1080, 1920 - height), Ui.ScreenRect("Canvas/Screens"));
    }

    [Fact]
    public void The_debug_console_once_started_opens_from_its_tab_on_the_newest_lines_shown_exactly_as_logged()
    {
        const string TAB = "StandInOverlays/DebugConsole/Tab";
        Assert.False(Ui.IsDrawn(TAB));

        DebugConsoleSdk.Init();
        for (var i = 0; i < 60; i++)
        {
            Log.Info($"filler line {i}");
        }

        Log.Warning("Round <b>3</b> & <color=red>done</color>");
        Ui.Frames(1);
        Assert.False(Ui.IsDrawn("StandInOverlays/DebugConsole/Panel"));

        Ui.Tap(TAB);
        Ui.Frames(1);

        var rows = Ui.Get<Label>("StandInOverlays/DebugConsole/Panel/Lines").PlainText.Split('\n');
        Assert.Contains(rows, r => r.EndsWith(" W  Round <b>3</b> & <color=red>done</color>", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.EndsWith(" I  filler line 59", StringComparison.Ordinal));
        Assert.DoesNotContain(rows, r => r.EndsWith(" I  filler line 0", StringComparison.Ordinal));
        Assert.True(TapReachesGame());

        Ui.Tap(TAB);
        Ui.Frames(1);
        Assert.False(Ui.IsDrawn("StandInOverlays/DebugConsole/Panel"));
    }

    /// <summary>Taps the game's screen beside any card; whether the game got the tap.</summary>
    private bool TapReachesGame()
    {
        var before = _gameTaps;
        Ui.TapAt(_beside);
        return _gameTaps > before;
    }

    /// <summary>Loads a full-screen ad of the format and shows it, as the game's ad policy would.</summary>
    private void Show(EAdFormat format, Action onClosed, Action? onRewarded = null)
    {
        const string UNIT = "unit-under-test";
        if (format == EAdFormat.AppOpen)
        {
            AppOpenAd? loaded = null;
            AppOpenAd.Load(UNIT, new AdRequest(), (ad, _) => Volatile.Write(ref loaded, ad));
            StepUntil(() => Volatile.Read(ref loaded) != null);

            // The app-open ad answers on a worker thread; the test reads its flag on the main thread.
            loaded!.OnAdFullScreenContentClosed += () => Engine.Threading.MainThread.Post(onClosed);
            loaded.Show();
        }
        else
        {
            FullScreenMediationAd ad = format == EAdFormat.Rewarded ? new RewardedAd(UNIT) : new InterstitialAd(UNIT);
            if (ad is RewardedAd rewarded && onRewarded != null)
            {
                rewarded.OnAdRewarded += (_, _) => onRewarded();
            }

            ad.OnAdClosed += _ => onClosed();
            ad.LoadAd();
            StepUntil(ad.IsAdReady);
            ad.ShowAd();
        }

        StepUntil(() => AdScreen.FullScreen != null);
        Ui.Frames(1);
    }

    /// <summary>Once the game's own consent step is done, asks the stand-in for its form and shows it.</summary>
    private void ShowConsentForm(Action<FormError?> onDismissed)
    {
        StepUntil(() => MasterControl.ConsentDecided);
        StandInSettings.Current.Consent.Scenario = EConsentScenario.FormRequired;
        var updated = false;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => updated = true);
        StepUntil(() => updated);
        ConsentForm? form = null;
        ConsentForm.Load((f, _) => form = f);
        StepUntil(() => form != null);
        form!.Show(onDismissed);
        StepUntil(() => ConsentForm.Showing != null);
        Ui.Frames(1);
    }

    private void StepUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Runtime.Step();
            Later.WaitForWorkers(TimeSpan.FromSeconds(10));
        }

        Assert.True(condition(), "The condition did not hold in time.");
    }
}
