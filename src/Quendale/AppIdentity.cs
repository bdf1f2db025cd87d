using System.Reflection;
using Engine.Platform;

namespace Quendale;

/// <summary>Who the program is: its package identifier, the name of its data folder and its window title.</summary>
public static class AppIdentity
{
    public const string IDENTIFIER = "com.quendale.game";
    public const string DATA_FOLDER = "quendale";
    public const string TITLE = "Quendale";

    /// <summary>The program's version, from its assembly ("1.2.3", without a source revision).</summary>
    public static string Version { get; } =
        typeof(AppIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    /// <summary>Tells the engine the identifier and version; the scene does this before it builds anything.</summary>
    public static void Apply()
    {
        Application.Identifier = IDENTIFIER;
        Application.Version = Version;
    }
}
