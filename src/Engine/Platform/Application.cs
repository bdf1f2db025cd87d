using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// What the program knows of itself and its device: identifier, version, device name and model,
/// data and content folders, target frame rate, quit, low-memory notices, and opening links.
/// </summary>
public static class Application
{
    private static readonly string[] _allowedSchemes = ["http", "https", "mailto"];

    /// <summary>The app's package identifier, as a store page names it; the program gives it at start.</summary>
    public static string Identifier { get; set; } = "";

    /// <summary>The app's version; the program gives it at start.</summary>
    public static string Version { get; set; } = "0.0.0";

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    /// <summary>How long the process has been running.</summary>
    public static TimeSpan SinceStart => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <summary>The frames per second the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Where preferences, logs and the stand-ins' state are kept; the program sets it at start
    /// (see <see cref="DefaultDataPath"/>). Until then a scratch folder, so nothing lands in a user's folders by accident.
    /// </summary>
    public static string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "engine-data");

    /// <summary>The content folder copied next to the program.</summary>
    public static string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Raised when the system reports low memory.</summary>
    public static event Action? LowMemory;

    /// <summary>Opens a link in the desktop's default program; replaceable in tests.</summary>
    public static Func<string, bool> UrlOpener { get; set; } = LaunchOpener;

    public static void Quit() => Runtime.Current.RequestQuit();

    public static void RaiseLowMemory()
    {
        foreach (var handler in LowMemory?.GetInvocationList() ?? [])
        {
            Guard.Run(((Action)handler).Invoke, "LowMemory handler");
        }
    }

    /// <summary>
    /// Opens an http, https or mailto address. Anything else, or a failure to start the opener,
    /// logs a warning and gives false; nothing throws.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("OpenUrl: empty address");
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !_allowedSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"OpenUrl: refused an address that is not http, https or mailto ({SchemeOf(url)})");
            return false;
        }

        try
        {
            return UrlOpener(uri.OriginalString);
        }
        catch (Exception e)
        {
            Log.Warning($"OpenUrl: the opener failed: {e.Message}");
            return false;
        }
    }

    /// <summary>The data folder of a program: $XDG_DATA_HOME/<paramref name="folderName"/>, else ~/.local/share/<paramref name="folderName"/>.</summary>
    public static string DefaultDataPath(string folderName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, folderName);
    }

    private static string SchemeOf(string url)
    {
        var colon = url.IndexOf(':');
        return colon > 0 && colon < 16 ? url[..colon] : "no scheme";
    }

    private static bool LaunchOpener(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
        return process != null;
    }
}
