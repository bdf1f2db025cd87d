namespace Sdk.Settings;

/// <summary>The notification permission's state, or how the user answers when asked.</summary>
public enum EPermissionAnswer
{
    AlreadyGranted,
    Grant,
    Deny,
}
