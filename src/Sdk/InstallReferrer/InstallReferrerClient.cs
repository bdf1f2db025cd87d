using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.InstallReferrer;

/// <summary>
/// The install-referrer client: asked once, it answers once on a worker thread with the
/// referrer details or an error, or never (the store cannot be reached), as the settings say.
/// </summary>
public static class InstallReferrerClient
{
    public static void GetInstallReferrer(Action<InstallReferrerResponse> onAnswer)
    {
        var settings = StandInSettings.Current.InstallReferrer;
        if (settings.Mode == EInstallReferrerMode.None)
        {
            return;
        }

        var answer = settings.Mode == EInstallReferrerMode.Error
            ? new InstallReferrerResponse { IsError = true, ResponseCode = settings.ErrorCode, Error = new InvalidOperationException("Install referrer service unavailable") }
            : new InstallReferrerResponse
            {
                InstallReferrer = settings.Referrer,
                ReferrerClickTimestampServerSeconds = settings.ClickTimestampSeconds,
                InstallBeginTimestampServerSeconds = settings.InstallBeginTimestampSeconds,
                ReferrerClickTimestampSeconds = settings.ClickTimestampSeconds,
                InstallBeginTimestampSeconds = settings.InstallBeginTimestampSeconds,
                InstallVersion = "1.0",
            };
        Later.OnWorker(settings.LatencySeconds, () => onAnswer(answer), "Install referrer");
    }
}
