using System.Globalization;
using Engine.Platform;
using Engine.Storage;

namespace Modules.MasterControl;

/// <summary>
/// "TimeToShowAds", the time of the last full-screen ad: written as UTC in the round-trip form;
/// an older text in the device's local general form still reads. Absent means 1 January 1990.
/// </summary>
internal static class AdTimeStore
{
    public const string KEY = "TimeToShowAds";

    public static readonly DateTime NEVER = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static void Write(DateTime utc) => Preferences.SetString(KEY, utc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));

    /// <summary>The stored time, in UTC; throws <see cref="FormatException"/> on a text that is neither form.</summary>
    public static DateTime Read()
    {
        if (!Preferences.HasKey(KEY))
        {
            return NEVER;
        }

        var text = Preferences.GetString(KEY, "") ?? "";
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip))
        {
            return roundTrip.ToUniversalTime();
        }

        var local = DateTime.Parse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal);
        Log.Info("TimeToShowAds: an older local-time text was read");
        return local.ToUniversalTime();
    }
}
