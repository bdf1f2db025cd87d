namespace Sdk.Settings;

/// <summary>How the install-referrer stand-in answers.</summary>
public enum EInstallReferrerMode
{
    Answer,
    Error,

    /// <summary>The referrer service cannot be reached: no answer ever comes.</summary>
    None,
}
