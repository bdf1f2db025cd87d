/*
 * Checks that the install referrer client answers once on a worker thread, with a referrer or an
 * error, or stays silent, as the scripted mode says.
 */
using Quendale.Tests.Sdk.StandIns;
using Sdk.InstallReferrer;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.InstallReferrer;

public sealed class InstallReferrerClientTests : StandInTest
{
    [Theory]
    [InlineData(EInstallReferrerMode.Answer, true, false)]
    [InlineData(EInstallReferrerMode.Error, true, true)]
    [InlineData(EInstallReferrerMode.None, false, false)]
    public void The_client_answers_once_on_a_worker_or_never(EInstallReferrerMode mode, bool answers, bool isError)
    {
        StandInSettings.Current.InstallReferrer.Mode = mode;
        var mainThread = Environment.CurrentManagedThreadId;
        var received = new List<(InstallReferrerResponse Response, int Thread)>();

        InstallReferrerClient.GetInstallReferrer(r =>
        {
            // The callback runs off the test's thread, so the list is locked while adding.
            lock (received)
            {
                received.Add((r, Environment.CurrentManagedThreadId));
            }
        });
        // A fixed number of frames is used because the None mode never answers, so there would be
        // nothing to wait for. It also gives a second answer time to appear.
        Step(30);

        Assert.Equal(answers ? 1 : 0, received.Count);
        if (answers)
        {
            Assert.NotEqual(mainThread, received[0].Thread);
            Assert.Equal(isError, received[0].Response.IsError);
            // A response holds either a referrer or an error: the error row must have a null
            // InstallReferrer.
            Assert.Equal(!isError, received[0].Response.InstallReferrer != null);
        }
    }
}
