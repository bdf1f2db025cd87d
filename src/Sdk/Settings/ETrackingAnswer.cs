namespace Sdk.Settings;

/// <summary>How the user answers the tracking prompt.</summary>
public enum ETrackingAnswer
{
    Authorize,
    Deny,
}
