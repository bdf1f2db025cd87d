using System.Text;
using Engine.Platform;
using Engine.Storage;
using Game.SDK;
using Modules.MasterControl;
using Sdk.Ads;
using Sdk.Analytics;
using Sdk.Settings;

namespace Quendale.Tests.Game.Screens.Word;

/// <summary>
/// Every SDK id set to a marker in the environment, the whole game played headless until a
/// banner, an interstitial, a rewarded and an app-open ad have been shown and their
/// impressions reported: no marker is in the log, the console, the event log or any text an
/// overlay drew.
/// </summary>
public sealed class AdIdsStayPrivateSceneTests : WordScreenTest, IDisposable
{
    private const string MARKER = "MARKER-51c9";

    private readonly HashSet<string> _drawn = [];
    private readonly StringWriter _console = new();
    private readonly TextWriter _savedOut = Console.Out;
    private readonly TextWriter _savedError = Console.Error;

    public AdIdsStayPrivateSceneTests()
        : base(SetMarkers())
    {
        Console.SetOut(_console);
        Console.SetError(_console);
        Log.ToConsole = true;
        StandInSettings.Current.Ads.Banner.FillRate = 1;
        StandInSettings.Current.Ads.AutoCloseSeconds = 0.5;
        StandInSettings.Current.Ads.RewardSeconds = 1;
    }

    [Fact]
    public void No_configured_id_is_logged_sent_or_drawn_while_every_kind_of_ad_shows()
    {
        // The markers are what the services run with, so their absence below means something.
        Assert.Equal($"{MARKER}-IRONSOURCE_BANNER_AD", ConfigHandler.ReadValue(EIDType.IRONSOURCE_BANNER_AD));
        SetPlayers(3);
        StartRound();
        PlayToResult();
        Tap(RESULT, "PlayAgain");
        PlayToResult();

        // The third round is the first at which the ad policy lets an interstitial through.
        Ui.Tap($"Canvas/Screens/{RESULT}/Root/PlayAgain");
        Watch(() => AdScreen.FullScreen?.Format == EAdFormat.Interstitial);
        Watch(() => AdScreen.FullScreen == null);

        MasterControl.Instance!.ShowRewardedAd(_ => { });
        Watch(() => AdScreen.FullScreen?.Format == EAdFormat.Rewarded);
        Watch(() => AdScreen.FullScreen == null);

        // A returning player (third launch) comes back from the background: the app-open ad.
        Preferences.SetInt("OPEN_COUNT", 3);
        Runtime.SetPaused(true);
        Watch(() => true);
        Runtime.SetPaused(false);
        Watch(() => AdScreen.FullScreen?.Format == EAdFormat.AppOpen);
        Watch(() => AdScreen.FullScreen == null);
        Watch(() => AdScreen.Banner != null);
        Watch(() => AnalyticsSdk.Events.Count(e => e.Name == "ad_impression") >= 4);

        Assert.Contains(_drawn, t => t.Contains("Interstitial ad", StringComparison.Ordinal));
        Assert.Contains(_drawn, t => t.Contains("Rewarded ad", StringComparison.Ordinal));
        Assert.Contains(_drawn, t => t.Contains("App-open ad", StringComparison.Ordinal));
        Assert.Contains(_drawn, t => t.Contains("Banner ad", StringComparison.Ordinal));
        var formats = AnalyticsSdk.Events.Where(e => e.Name == "ad_impression")
            .Select(e => e.Parameters.First(p => p.Name == "ad_format").StringValue).ToHashSet();
        Assert.Superset(new HashSet<string?> { "banner", "interstitial", "rewarded_video", "open" }, formats);

        var analyticsFile = Path.Combine(Scope.DataPath, AnalyticsSdk.EVENT_LOG_FILE);
        var places = new[]
        {
            ("the log", string.Join("\n", Logs.Entries.Select(e => e.Message))),
            ("the console", _console.ToString()),
            ("analytics.jsonl", File.ReadAllText(analyticsFile, Encoding.UTF8)),
            ("an overlay", string.Join("\n", _drawn)),
        };
        foreach (var (place, text) in places)
        {
            Assert.False(text.Contains(MARKER, StringComparison.Ordinal), $"A configured id reached {place}.");
        }
    }

    public new void Dispose()
    {
        Console.SetOut(_savedOut);
        Console.SetError(_savedError);
        foreach (var name in Enum.GetNames<EIDType>())
        {
            Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + name, null);
        }

        base.Dispose();
    }

    /// <summary>Sets the markers before the scene is built and reads its ids; gives the scene's seed.</summary>
    private static int SetMarkers()
    {
        foreach (var name in Enum.GetNames<EIDType>())
        {
            Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + name, $"{MARKER}-{name}");
        }

        return 1234;
    }

    /// <summary>Steps frames one at a time, keeping every text drawn, until <paramref name="condition"/> holds.</summary>
    private void Watch(Func<bool> condition)
    {
        for (var frame = 0; frame < 300; frame++)
        {
            Ui.Frames(1);
            _drawn.UnionWith(Ui.VisibleTexts());
            if (condition())
            {
                return;
            }
        }

        Assert.Fail("The ad did not come within 300 frames.");
    }
}
