namespace Modules.MasterControl;

/// <summary>
/// The wall clock of the services (ad pacing, ad expiry, reminder times), replaceable in tests.
/// Always UTC; callers convert for display.
/// </summary>
internal static class ServiceClock
{
    private static Func<DateTime>? _override;

    public static DateTime UtcNow => _override?.Invoke() ?? DateTime.UtcNow;

    /// <summary>Makes every reading come from <paramref name="clock"/>; null goes back to the system clock.</summary>
    public static void Use(Func<DateTime>? clock) => _override = clock;
}
