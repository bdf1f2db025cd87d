/*
 * Tests the MasterControl hub by direct calls: launch setup, the app-open switch, rewarded
 * requests, the debug console and the play counter. The constructor builds a fresh hub with a
 * Firebase manager for each test. Remote values are given by writing their saved "ConfigName_"
 * entries to Preferences, so no fetch is needed, and no test steps a frame itself.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Modules.Share;
using Quendale.Tests.Game;
using Sdk.Network;

namespace Quendale.Tests.Services;

public sealed class MasterControlTests : GameTest
{
    private readonly MasterControl _hub;

    public MasterControlTests()
    {
        // A value other than 60 is set before the hub exists, so the later check proves that
        // creating the hub changed it.
        Application.TargetFrameRate = 30;
        var services = new SceneObject("Services");
        new SceneObject("Firebase", services).AddComponent(new FireBaseManager());
        _hub = (MasterControl)services.AddComponent(new MasterControl());
    }

    [Fact]
    public void CreationCountsTheLaunchAndAimsAt60FramesPerSecond()
    {
        Assert.Equal(1, PrefInfo.OpenCount);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Same(_hub, MasterControl.Instance);
    }

    /// <summary>
    /// The first number enables the ad only when it is 1, the second is the open count, and further
    /// ones are ignored: "2,1,9" gives false and 1. Fewer than two parts or a part that is no
    /// number gives false and 0, with a warning.
    /// </summary>
    [Theory]
    [InlineData("1,2", true, 2)]
    [InlineData("0,1", false, 1)]
    [InlineData(" 1 , 3 ", true, 3)]
    [InlineData("2,1,9", false, 1)]
    [InlineData("1", false, 0)]
    [InlineData("1,x", false, 0)]
    public void TheAppOpenSwitchIsReadFromItsRemoteValue(string text, bool enabled, int count)
    {
        Preferences.SetString("ConfigName_OpenAd", text);

        Assert.Equal(enabled, _hub.IsCanShowOpenAd(out var countOpen));

        Assert.Equal(count, countOpen);
        // int.TryParse accepts surrounding spaces, so " 1 , 3 " counts as well-formed here, as it
        // must for the hub.
        var wellFormed = text.Split(',').Length >= 2 && text.Split(',').All(p => int.TryParse(p, out _));
        Assert.Equal(!wellFormed, Warnings.Any(w => w.StartsWith("The remote value OpenAd", StringComparison.Ordinal)));
        if (wellFormed)
        {
            Assert.Contains($"call show open Ads - Remote Enable: {enabled}, countOpen: {count}", Logs.Messages(ELogLevel.Info));
        }
    }

    [Fact]
    public void ARewardedRequestIsAnsweredFalseOfflineWithTheNoInternetNotice()
    {
        var notices = new List<string>();
        MessageSystem.StartListening<string>(MessageKey.ADS.NO_INTERNET, notices.Add);
        var answers = new List<bool>();
        NetworkReachability.IsReachable = false;

        _hub.ShowRewardedAd(answers.Add);
        // A reward arriving after the request was answered must not call the callback again, or
        // one request would get both false and true.
        _hub.OnRewardedAd();

        Assert.Equal([false], answers);
        Assert.Equal(["No Internet!"], notices);
    }

    [Fact]
    public void ARewardedRequestThatCannotShowIsAnsweredFalseOnce()
    {
        var answers = new List<bool>();

        _hub.ShowRewardedAd(answers.Add);
        // The request has already failed by itself; the late failure and the late reward must both
        // find no callback left to answer.
        _hub.OnFail();
        _hub.OnRewardedAd();

        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheDebugConsoleStartsOnceWhenTheRemoteSwitchIsOn()
    {
        // With no saved value the switch counts as off. Later calls may still start the console,
        // but the second of them must do nothing.
        _hub.InitSRDebug();
        Assert.False(_hub.IsDebugConsoleStarted);

        Preferences.SetString("ConfigName_SRDebug", "1");
        _hub.InitSRDebug();
        _hub.InitSRDebug();

        Assert.True(_hub.IsDebugConsoleStarted);
        Assert.Single(Logs.Messages(ELogLevel.Info), m => m.StartsWith("SRDebug", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryWriteOfTheCounterAlsoCountsAPlayOfThisRun()
    {
        // The setter does two things: it stores the new value and raises playCount by one. Code
        // that assigns LevelPlay for any other reason would therefore add a play.
        _hub.LevelPlay = _hub.LevelPlay + 1;
        _hub.LevelPlay = _hub.LevelPlay + 1;

        Assert.Equal((2, 2), (Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0), _hub.playCount));
    }
}
