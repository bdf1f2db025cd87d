namespace Sdk.Consent;

/// <summary>The consent SDK's status list; the values are the SDK's.</summary>
public enum EConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
