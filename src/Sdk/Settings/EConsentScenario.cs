namespace Sdk.Settings;

/// <summary>How the consent stand-in answers.</summary>
public enum EConsentScenario
{
    /// <summary>The user is outside any consent region: no form is available.</summary>
    NoFormNeeded,

    /// <summary>A form is available and required until the user answers it.</summary>
    FormRequired,

    /// <summary>The consent-information update fails.</summary>
    UpdateError,

    /// <summary>A form is required but loading it fails.</summary>
    LoadError,

    /// <summary>A form is required and loads, but showing it fails.</summary>
    ShowError,
}
