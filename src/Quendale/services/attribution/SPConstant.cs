/*
 * Names the stored flags SPTracking uses to remember accepted reports; changing a key's text makes
 * existing installs look unreported.
 */
namespace Spendara;

/// <summary>The attribution library's preference keys.</summary>
public static class SPConstant
{
    /// <summary>Nothing reads it.</summary>
    public const string PLAYERPREFS_PREFIX = "Spendara";

    public static readonly string FIRST_OPEN_KEY = "Spendara_FirstOpen";
    public static readonly string TRACKED_ATT_KEY = "Spendara_TrackedATT";
    public static readonly string TRACKED_MMP_KEY = "Spendara_TrackedMMP";
}
