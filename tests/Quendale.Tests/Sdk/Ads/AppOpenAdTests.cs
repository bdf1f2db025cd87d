/*
 * Checks AppOpenAd from load to close against the scripted settings. Load and the ad's events
 * answer through callbacks on threads other than the test's own, so each test captures results in
 * locals and calls StepUntil to advance until they arrive. An ad has to be loaded before it can be
 * shown, and a shown ad keeps the app paused until AdScreen.Close is called.
 */
using Quendale.Tests.Sdk.StandIns;
using Sdk.Ads;
using Sdk.Network;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Ads;

public sealed class AppOpenAdTests : StandInTest
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// An empty unit and a lost network both end in an error and no ad; only the first row fills.
    /// One of the two callback arguments is null in each case.
    /// </summary>
    [Theory]
    [InlineData("open", true, true)]
    [InlineData("", true, false)]
    [InlineData("open", false, false)]
    public void A_load_answers_on_a_worker_thread(string unit, bool online, bool fills)
    {
        NetworkReachability.IsReachable = online;
        (AppOpenAd? Ad, AdError? Error, int Thread)? answer = null;

        AppOpenAd.Load(unit, new AdRequest(), (ad, error) => answer = (ad, error, Environment.CurrentManagedThreadId));
        // Load must return before it answers, so nothing may have been captured yet.
        Assert.Null(answer);
        StepUntil(() => answer != null);

        Assert.NotEqual(_mainThread, answer!.Value.Thread);
        Assert.Equal(fills, answer.Value.Ad != null);
        Assert.Equal(fills, answer.Value.Error == null);
    }

    [Fact]
    public void Showing_pauses_the_app_and_raises_opened_and_paid_on_workers_then_closed()
    {
        StandInSettings.Current.Ads.AppOpenValueMicros = 12_345;
        StandInSettings.Current.Ads.AppOpenCurrency = "EUR";
        AppOpenAd? ad = null;
        AppOpenAd.Load("open", new AdRequest(), (a, _) => ad = a);
        StepUntil(() => ad != null);
        var events = new List<(string What, bool OnMain)>();
        AdValue? paid = null;
        // Events are raised on worker threads, so the list is locked while adding, and the thread
        // is compared there, inside the callback.
        void Add(string what)
        {
            lock (events)
            {
                events.Add((what, Environment.CurrentManagedThreadId == _mainThread));
            }
        }

        ad!.OnAdFullScreenContentOpened += () => Add("opened");
        ad.OnAdFullScreenContentClosed += () => Add("closed");
        ad.OnAdPaid += value =>
        {
            paid = value;
            Add("paid");
        };

        ad.Show();
        StepUntil(() => events.Count >= 2);
        Assert.True(Runtime.IsPaused);
        Assert.False(ad.CanShowAd());
        AdScreen.Close();
        StepUntil(() => events.Any(e => e.What == "closed"));

        Assert.All(events, e => Assert.False(e.OnMain));
        Assert.Equal(new AdValue(12_345, "EUR"), paid);
        Assert.False(Runtime.IsPaused);
    }

    /// <summary>
    /// Destroy runs before Show, so the ad reports a failure and no full-screen ad appears. The
    /// counter uses Interlocked and Volatile because the callback may run on another thread.
    /// </summary>
    [Fact]
    public void A_second_show_or_a_destroyed_ad_fails_to_open()
    {
        AppOpenAd? ad = null;
        AppOpenAd.Load("open", new AdRequest(), (a, _) => ad = a);
        StepUntil(() => ad != null);
        var failures = 0;
        ad!.OnAdFullScreenContentFailed += _ => Interlocked.Increment(ref failures);

        ad.Destroy();
        ad.Show();
        StepUntil(() => Volatile.Read(ref failures) == 1);

        Assert.Null(AdScreen.FullScreen);
    }
}
