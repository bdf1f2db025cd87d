/*
 * Holds only compile-time strings, which the compiler copies into each using assembly, so changing
 * one means rebuilding its users.
 */
namespace Modules.Share;

/// <summary>Folder names of the reusable modules.</summary>
public static class ModuleConstants
{
    public static class FolderName
    {
        public const string GAME_DATA = "Game.Data";
        public const string FIREBASE = "Firebase";
        public const string LOCALIZATION = "Localization";
        public const string AUDIO = "Audio";
    }
}
