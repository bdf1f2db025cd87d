using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Game;
using Sdk.Analytics;

namespace Quendale.Tests.Services;

public sealed class AnalyticsEventTests : RoundTest
{
    /// <summary>
    /// The same number as the revenue in _impression, but rounded to single precision. R widens it
    /// back to a double, so the expected text carries that rounding, as the sent value does.
    /// </summary>
    private const float MEDIATION_REVENUE = 0.0012345678f;
    /// <summary>
    /// The 12345 of _paid divided by a million, about 0.012345, again at single precision.
    /// </summary>
    private const float APP_OPEN_VALUE = 12345f / 1_000_000f;

    // Revenue travels at single precision and is sent as a double.
    private static string R(float value) => ((double)value).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The expected mediation rows take their source, unit name and format from the second, third
    /// and fourth values here.
    /// </summary>
    private static readonly MediationImpression _impression = new(0.0012345678, "desktop_network", "Rewarded_Android", "rewarded_video", "DefaultRewarded");
    private static readonly AdPaidValue _paid = new(12345, "EUR");

    /// <summary>
    /// The first string selects a case in the switch of the test below, and the second is the event
    /// as name|parameter:type=value. The level is a Long in the level events but a String in the
    /// resource and revenue events. Keys without a case of their own are sent as the event name
    /// itself, so their expected text is just that name.
    /// </summary>
    public static TheoryData<string, string> Events => new()
    {
        { "level_start", "level_start|level:Long=5|level_mode:String=WordGame|pack:String=2,5" },
        { "level_end won", "level_end|level:Long=4|level_mode:String=QuestionGame|success:String=True|pack:String=0" },
        { "level_end lost", "level_end|level:Long=4|level_mode:String=WordGame|success:String=False|reason:String=exit_game_setting|pack:String=" },
        { "resource_earn", "resource_earn|level:String=4|level_mode:String=WordGame|resource_currency:String=coin|amount:Long=10|balance:Long=25|item:String=hint|item_type:String=booster|booster:String=x2|extra:String=1" },
        { "resource_spend", "resource_spend|level:String=7|level_mode:String=QuestionGame|resource_currency:String=gem|amount:Long=1|balance:Long=0|item:String=skip|item_type:String=tool|booster:String=" },
        { "ad_impression mediation", $"ad_impression|ad_platform:String=ironSource|ad_source:String=desktop_network|ad_unit_name:String=Rewarded_Android|ad_format:String=rewarded_video|value:Double={R(MEDIATION_REVENUE)}|currency:String=USD" },
        { "ad_revenue_sdk mediation", $"ad_revenue_sdk|level:String=4|level_mode:String=WordGame|ad_platform:String=ironSource|ad_source:String=desktop_network|ad_unit_name:String=Rewarded_Android|ad_format:String=rewarded_video|value:Double={R(MEDIATION_REVENUE)}|currency:String=USD|ad_network:String=desktop_network" },
        { "ad_impression app-open", $"ad_impression|ad_platform:String=Admob|ad_source:String=Admob|ad_unit_name:String=open|ad_format:String=open|value:Double={R(APP_OPEN_VALUE)}|currency:String=EUR" },
        { "ad_revenue_sdk app-open", $"ad_revenue_sdk|level:String=4|level_mode:String=QuestionGame|ad_platform:String=Admob|ad_source:String=Admob|ad_unit_name:String=open|ad_format:String=open|value:Double={R(APP_OPEN_VALUE)}|currency:String=EUR" },
        { "sp_openad_native_revenue", $"sp_openad_native_revenue|ad_format:String=open|value:Double={R(APP_OPEN_VALUE)}|currency:String=EUR" },
        { "Ads_Interstitial", "Ads_Interstitial" },
        { "Ads_Rewarded", "Ads_Rewarded" },
        { "Ads_Openad", "Ads_Openad" },
        { "GDPR_SHOW", "GDPR_SHOW" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EveryEventHasItsNameAndItsParametersInOrderWithTheirTypes(string sent, string expected)
    {
        // With four levels completed, level_start must report level 5, the one about to be played,
        // while level_end must report 4. The resource and revenue calls are handed their level as
        // an argument instead.
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, 4);
        var manager = FireBaseManager.Instance!;

        switch (sent)
        {
            case "level_start":
                FirebaseTracking.LogLevelStart("WordGame", [new LoggableParameter("pack", "2,5")]);
                break;
            case "level_end won":
                // A reason is passed although the level was won, to show that it is left out: the
                // expected event goes from success straight to pack.
                FirebaseTracking.LogLevelEnd("QuestionGame", true, "ignored when won", [new LoggableParameter("pack", "0")]);
                break;
            case "level_end lost":
                // An empty parameter value is kept, so the expected text ends in "pack:String="
                // with nothing after it.
                FirebaseTracking.LogLevelEnd("WordGame", false, "exit_game_setting", [new LoggableParameter("pack", "")]);
                break;
            case "resource_earn":
                // The extra parameter must come after the event's own ones, and the numbers 10 and
                // 25 become amount and balance.
                FirebaseTracking.LogResourceEarn(4, "WordGame", new ResourceSpendara("coin", 10, 25, "hint", "booster", "x2"), [new LoggableParameter("extra", "1")]);
                break;
            case "resource_spend":
                // No extra parameters are given here, so the event must end with the booster,
                // which is sent even though it is empty.
                FirebaseTracking.LogResourceSpend(7, "QuestionGame", new ResourceSpendara("gem", 1, 0, "skip", "tool", ""));
                break;
            case "ad_impression mediation":
                manager.OnPaidEvent(_impression);
                break;
            case "ad_revenue_sdk mediation":
                manager.Spendara_OnPaidEvent(_impression, 4, "WordGame");
                break;
            case "ad_impression app-open":
                manager.OnPaidEvent(_paid, FireBaseManager.LOG_CONTENT_OPEN);
                break;
            case "ad_revenue_sdk app-open":
                manager.Spendara_OnPaidEvent(_paid, FireBaseManager.LOG_CONTENT_OPEN, 4, "QuestionGame");
                break;
            case "sp_openad_native_revenue":
                manager.LogAdRevenueOpenNative(_paid, FireBaseManager.LOG_CONTENT_OPEN);
                break;
            default:
                // Reached by the three Ads_ keys and GDPR_SHOW, which carry no parameters.
                manager.LogEvent(sent);
                break;
        }

        // Asserting a single event also proves that the call sent no second one and that the setup
        // left none behind.
        var only = Assert.Single(AnalyticsSdk.Events);
        Assert.Equal(expected, string.Join("|", [only.Name, .. only.Parameters.Select(p => $"{p.Name}:{p.Type}={p.ValueText}")]));
    }

    [Fact]
    public void ALevelStartIsLoggedWithItsParametersAsItIsSent()
    {
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, 4);

        FirebaseTracking.LogLevelStart("WordGame", [new LoggableParameter("pack", "2,5")]);

        // The log text puts a comma and a space after each parameter, the last included, so the
        // expected string ends with them.
        Assert.Contains("LOG PARAM \"level_start\": level = 5, level_mode = WordGame, pack = 2,5, ", Logs.Messages(ELogLevel.Info));
        // The level shown in the event, 4 completed plus 1, must also be the hub's level in play.
        Assert.Equal(5, Hub.LevelPlay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ImpressionsWithoutRevenueOrValueSendNothing(bool mediation)
    {
        var manager = FireBaseManager.Instance!;
        if (mediation)
        {
            // The copy differs from _impression in its revenue alone, so nothing but the missing
            // revenue can explain the silence.
            manager.OnPaidEvent(_impression with { Revenue = null });
            manager.Spendara_OnPaidEvent((MediationImpression?)null, 1, "WordGame");
        }
        else
        {
            manager.OnPaidEvent((AdPaidValue?)null, "open");
            manager.LogAdRevenueOpenNative(null, "open");
        }

        // Each branch makes two calls, and this one check covers both, since either would leave an
        // event in the list.
        Assert.Empty(AnalyticsSdk.Events);
    }
}
