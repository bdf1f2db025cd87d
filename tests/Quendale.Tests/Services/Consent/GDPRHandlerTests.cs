/*
 * Drives the consent step from stored string or form answer to the start of the ads, and checks
 * what it leaves in MasterControl, the stores, the analytics and the log. The path tests prepare
 * Settings and the stored string first, because BuildHub and the frames after it act on them, then
 * step until MasterControl.ConsentDecided. Where a form is due they wait for ConsentForm.Showing
 * and answer it by hand, as nothing else would end the wait. The string tests call the static
 * GDPRHandler methods directly and need no hub.
 */
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Services.Ads;
using Sdk.Analytics;
using Sdk.Consent;
using Sdk.Settings;
using Sdk.Tracking;

namespace Quendale.Tests.Services.Consent;

public sealed class GDPRHandlerTests : ServiceTest
{
    /// <summary>
    /// A well-formed stored string settles the outcome with no form and no callback, whether it
    /// accepts or declines. The error rows also end without a callback, and leave consent false and
    /// unknown. Malformed strings such as "2878" lead to the form, so consent then follows the
    /// answer and not the old text.
    /// </summary>
    public static TheoryData<EConsentScenario, string?, bool?, bool?, bool, bool, bool> Paths => new()
    {
        // scenario, stored string, answer (null: no form), callback (null: not called), consent, known, form shown
        { EConsentScenario.FormRequired, ConsentStrings.ACCEPTED, null, null, true, true, false },
        { EConsentScenario.UpdateError, null, null, null, false, false, false },
        { EConsentScenario.NoFormNeeded, null, null, true, false, true, false },
        { EConsentScenario.LoadError, null, null, null, false, false, false },
        { EConsentScenario.FormRequired, null, true, true, true, true, true },
        { EConsentScenario.FormRequired, null, false, true, false, true, true },
        // A stored refusal is a decision; only a malformed string asks again.
        { EConsentScenario.FormRequired, ConsentStrings.DECLINED, null, null, false, true, false },
        { EConsentScenario.FormRequired, "2878", true, true, true, true, true },
        { EConsentScenario.FormRequired, "2~1301~xx.2878", false, true, false, true, true },
        { EConsentScenario.ShowError, null, null, null, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_consent_path_starts_the_ads_once_with_its_outcome(EConsentScenario scenario, string? stored, bool? answer, bool? callback, bool consent, bool known, bool formShown)
    {
        Settings.Consent.Scenario = scenario;
        // A null leaves the key absent, which is the state of a first launch, rather than storing
        // a null under it.
        if (stored != null)
        {
            NativePreferences.SetStrings(new Dictionary<string, string?> { [ConsentStrings.ADDITIONAL_CONSENT_KEY] = stored });
        }

        var hub = BuildHub(adapter: new FakeAdapter(), attribution: false);
        var handler = hub.Consent!;

        // The hub starts the step in its first frame; its completion callback is then watched.
        Runtime.Step();
        var callbacks = new List<bool>();
        var hubCallback = handler.callbackComplete;
        // The wrapper passes the call on to the hub's own delegate, so watching does not cut the
        // hub off from the completion.
        handler.callbackComplete = delay =>
        {
            callbacks.Add(delay);
            hubCallback?.Invoke(delay);
        };
        if (answer is { } accept)
        {
            // While the form is up the ads must still be waiting: IsShowingAds is already true,
            // yet the ads are not initialized until the answer is in.
            StepUntil(() => ConsentForm.Showing != null);
            Assert.True(MasterControl.IsShowingAds);
            Assert.False(hub.Ads!.IsInitialized);
            ConsentForm.Showing!.Answer(accept);
        }

        StepUntil(() => MasterControl.ConsentDecided);
        // Twenty more frames give a second, unwanted callback time to arrive before the count is
        // taken.
        Step(20);

        // After a form answer the poll (false) or the reload (true) calls back first; either way once.
        Assert.Equal(callback == null ? 0 : 1, callbacks.Count);
        // Only the NoFormNeeded row gets here. For the answered rows the value depends on which of
        // the two callers comes first, so just the count is checked.
        if (callback is { } expected && answer == null)
        {
            Assert.Equal([expected], callbacks);
        }
        Assert.Equal(consent, MasterControl.SetConsent);
        Assert.Equal(known, MasterControl.IsConsentKnown);
        Assert.Equal(formShown, GDPRHandler.IsGDPRShowed());
        Assert.Equal(formShown, AnalyticsSdk.Events.Any(e => e.Name == GDPRHandler.GDPR_SHOW_EVENT));
        Assert.Equal(formShown ? 1 : 0, ConsentForm.ShownCount);
        Assert.Equal(formShown ? 1 : 0, Logs.Messages(ELogLevel.Info).Count(m => m == "Consent: show form completed!"));
        // These hold for each row, errors included: a failed consent step must still start the
        // ads, clear the showing flag and stop polling.
        Assert.True(hub.Ads!.IsInitialized);
        Assert.False(MasterControl.IsShowingAds);
        Assert.False(handler.IsPolling);
    }

    /// <summary>
    /// The id has to equal a whole dot-separated entry between the first and second tilde.
    /// "2~28780.12878~dv." holds 2878 twice as a substring and is still no consent; "2878" has no
    /// tilde, so it has no consented part. A missing third part does no harm, as "1~2878.89" shows.
    /// </summary>
    [Theory]
    [InlineData("2~2878~dv.", true)]
    [InlineData("2~1301.2878.2891~dv.", true)]
    [InlineData("1~2878.89", true)]
    [InlineData(ConsentStrings.DECLINED, false)]
    [InlineData("2~28780.12878~dv.", false)]
    [InlineData("2878", false)]
    [InlineData("2~1301.2891~dv.", false)]
    [InlineData("NO", false)]
    [InlineData("", false)]
    public void Only_the_exact_vendor_id_in_the_consented_part_is_consent(string text, bool consent) =>
        Assert.Equal(consent, GDPRHandler.HasVendorConsent(text, GDPRHandler.AD_VENDOR_ID));

    /// <summary>
    /// Well-formed is about shape, not consent: a version, a tilde, then numeric ids parted by
    /// single dots, and optionally a part opening with "dv.". An empty id list passes ("2~"), while
    /// an empty id between two dots, a missing version, "dv" without its dot or a fourth part
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("2~1301.2878.2891~dv.", true)]
    [InlineData(ConsentStrings.DECLINED, true)]
    [InlineData("2~", true)]
    [InlineData("1~2878.89", true)]
    [InlineData("NO", false)]
    [InlineData("", false)]
    [InlineData("2878", false)]
    [InlineData("~2878~dv.", false)]
    [InlineData("2~2878~dv", false)]
    [InlineData("2~28a78~dv.", false)]
    [InlineData("2~2878..1~dv.", false)]
    [InlineData("2~2878~dv.1~3", false)]
    public void Only_a_well_formed_stored_string_is_a_decision(string text, bool wellFormed) =>
        Assert.Equal(wellFormed, GDPRHandler.IsWellFormed(text));

    [Theory]
    [InlineData(EDevicePlatform.Android, true)]
    [InlineData(EDevicePlatform.Ios, false)]
    [InlineData(EDevicePlatform.Desktop, true)]
    public void The_stored_string_is_read_where_the_platform_keeps_it(EDevicePlatform platform, bool consent)
    {
        Settings.Platform = platform;
        NativePreferences.SetStrings(new Dictionary<string, string?> { [ConsentStrings.ADDITIONAL_CONSENT_KEY] = ConsentStrings.ACCEPTED });
        // The two stores hold opposite answers, so the result reveals which one was read: iOS
        // takes this refusal from the game's Preferences, Android and Desktop take the acceptance
        // from the native ones.
        Preferences.SetString(GDPRHandler.ADDITIONAL_CONSENT_KEY, ConsentStrings.DECLINED);

        Assert.Equal(consent, GDPRHandler.IsCMPConsent());
        // Reading must not copy the string into the log; "2~" is the opening looked for in each
        // entry.
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains("2~", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EDevicePlatform.Android)]
    [InlineData(EDevicePlatform.Ios)]
    public void An_answer_is_kept_where_the_next_launch_reads_it(EDevicePlatform platform)
    {
        Settings.Platform = platform;
        BuildHub(adapter: new FakeAdapter(), attribution: false);
        StepUntil(() => ConsentForm.Showing != null);
        ConsentForm.Showing!.Answer(true);
        StepUntil(() => MasterControl.ConsentDecided);

        Assert.True(MasterControl.SetConsent);
        // IsCMPConsent and IsCMPDecided go back to the stored string, so they prove that the
        // answer was written and not just held by the hub.
        Assert.True(GDPRHandler.IsCMPConsent());
        Assert.True(GDPRHandler.IsCMPDecided());
        var inGameStore = Preferences.GetString(GDPRHandler.ADDITIONAL_CONSENT_KEY, null) != null;
        // Together these two checks demand exactly one copy: in the game's store on iOS, in the
        // native store on Android. A copy in the other store would go unread at the next launch.
        Assert.Equal(platform == EDevicePlatform.Ios, inGameStore);
        Assert.Equal(platform == EDevicePlatform.Android, NativePreferences.GetString(ConsentStrings.ADDITIONAL_CONSENT_KEY) != null);
    }

    [Fact]
    public void The_form_shows_at_most_once_per_run()
    {
        var hub = BuildHub(adapter: new FakeAdapter(), attribution: false);
        StepUntil(() => ConsentForm.Showing != null);
        ConsentForm.Showing!.Answer(false);
        StepUntil(() => MasterControl.ConsentDecided);

        // A second request in the same run, after a refusal, must not bring the form back. The 30
        // frames leave time for one to load and show.
        hub.Consent!.InitGDPR(_ => { });
        Step(30);

        Assert.Equal(1, ConsentForm.ShownCount);
        Assert.Null(ConsentForm.Showing);
    }

    [Fact]
    public void The_tracking_step_on_android_is_only_a_wait()
    {
        var att = new Engine.Core.SceneObject("ATT").AddComponent<AppTrackingListenner>();

        // No platform is set here, so the test rests on the default one. After 15 frames the
        // authorization status is untouched and the step does not count as completed.
        att.ShowATT(true);
        Step(15);

        Assert.Equal(ETrackingStatus.NotDetermined, TrackingAuthorization.Status);
        Assert.False(AppTrackingListenner.DidATTComplete());
    }
}
