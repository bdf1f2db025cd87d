namespace Modules.SettingService;

/// <summary>The device vibrator. A desktop has none, so every call does nothing.</summary>
public static class Vibrator
{
    public static void Vibrate(long milliseconds)
    {
        _ = milliseconds;
    }

    public static void Cancel()
    {
    }

    public static bool IsAndroid() => OperatingSystem.IsAndroid();
}
