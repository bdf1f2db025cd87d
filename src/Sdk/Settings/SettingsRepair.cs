using System.Globalization;
using Engine.Platform;

namespace Sdk.Settings;

/// <summary>The repairs of one settings read: each puts a default back or clamps a number, with a warning naming the field.</summary>
internal sealed class SettingsRepair(string where)
{
    /// <summary>The most impression records one displayed ad raises.</summary>
    public const int MAX_BURST = 1_000;

    /// <summary>The longest any stand-in takes to answer.</summary>
    public const double MAX_LATENCY_SECONDS = 60;

    public T Section<T>(T? section, string name)
        where T : class, new()
    {
        if (section != null)
        {
            return section;
        }

        Warn(name, "is null; its defaults apply");
        return new T();
    }

    public string Text(string? text, string fallback, string name)
    {
        if (text != null)
        {
            return text;
        }

        Warn(name, "is null; its default applies");
        return fallback;
    }

    public int Clamp(int value, int min, int max, string name) => (int)Clamp((long)value, min, max, name);

    public long Clamp(long value, long min, long max, string name)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            Warn(name, string.Create(CultureInfo.InvariantCulture, $"is {value}, outside {min} to {max}; {clamped} applies"));
        }

        return clamped;
    }

    /// <summary>A number clamped into [min, max]; one that is not a number gets <paramref name="fallback"/>.</summary>
    public double Clamp(double value, double min, double max, double fallback, string name)
    {
        var clamped = double.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
        if (!clamped.Equals(value))
        {
            Warn(name, string.Create(CultureInfo.InvariantCulture, $"is {value}, outside {min} to {max}; {clamped} applies"));
        }

        return clamped;
    }

    public double? Clamp(double? value, double min, double max, string name) =>
        value is { } number ? Clamp(number, min, max, min, name) : null;

    private void Warn(string name, string what) => Log.Warning($"Stand-ins: {where}: {name} {what}");
}
