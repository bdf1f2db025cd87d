namespace Sdk.Settings;

/// <summary>How the social stand-in answers a login or a share.</summary>
public enum ELoginOutcome
{
    Success,
    Cancelled,
    Error,
}
