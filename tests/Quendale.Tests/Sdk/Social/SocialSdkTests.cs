/*
 * Scripts a login outcome and the network state, starts SocialSdk, and checks the answer a login
 * gives.
 */
using Quendale.Tests.Sdk.StandIns;
using Sdk.Network;
using Sdk.Settings;
using Sdk.Social;

namespace Quendale.Tests.Sdk.Social;

public sealed class SocialSdkTests : StandInTest
{
    /// <summary>
    /// The last row shows the network winning over the script: a success set while offline comes
    /// back as an error with nobody logged in.
    /// </summary>
    [Theory]
    [InlineData(ELoginOutcome.Cancelled, true, true, false, false)]
    [InlineData(ELoginOutcome.Error, true, false, true, false)]
    [InlineData(ELoginOutcome.Success, true, false, false, true)]
    [InlineData(ELoginOutcome.Success, false, false, true, false)]
    public void A_login_answers_later_as_set(ELoginOutcome outcome, bool online, bool cancelled, bool error, bool loggedIn)
    {
        StandInSettings.Current.Social.Outcome = outcome;
        NetworkReachability.IsReachable = online;
        SocialSdk.Init(null);
        StepUntil(() => SocialSdk.IsInitialized);
        SocialResult? result = null;

        SocialSdk.LogInWithReadPermissions(["public_profile"], r => result = r);
        // The callback must not run inside the call; it comes on a later frame.
        Assert.Null(result);
        StepUntil(() => result != null);

        Assert.Equal((cancelled, error, loggedIn), (result!.Cancelled, !string.IsNullOrEmpty(result.Error), SocialSdk.IsLoggedIn));
    }
}
