/*
 * Keeps one static status that leaves NotDetermined when the delayed callback runs, not when the
 * request is made; later requests get that stored answer on a following frame, until Reset.
 */
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Tracking;

/// <summary>The tracking-authorization prompt: asked once, answered a frame or more later as the settings say.</summary>
public static class TrackingAuthorization
{
    private static ETrackingStatus _status = ETrackingStatus.NotDetermined;

    public static ETrackingStatus Status => _status;

    public static void RequestAuthorization(Action<ETrackingStatus> onAnswer)
    {
        if (_status != ETrackingStatus.NotDetermined)
        {
            var known = _status;
            Later.OnMainThread(0, () => onAnswer(known), "Tracking prompt");
            return;
        }

        // Chosen at request time, so changing the settings during the 0.2-second wait does not
        // alter this answer.
        var answer = StandInSettings.Current.Tracking == ETrackingAnswer.Authorize ? ETrackingStatus.Authorized : ETrackingStatus.Denied;
        Later.OnMainThread(0.2, () =>
        {
            _status = answer;
            onAnswer(answer);
        }, "Tracking prompt");
    }

    internal static void Reset() => _status = ETrackingStatus.NotDetermined;
}
