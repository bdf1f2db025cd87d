/*
 * Counts each load per format and takes one draw from a random generator shared by all formats,
 * both under one lock. The checks then run in a fixed order: network, unit id, scripted failures,
 * fill rate; the first that fails names the error. Reset clears counts and generator, so the next
 * load starts again from the configured seed.
 */
using Sdk.Network;
using Sdk.Settings;

namespace Sdk.Ads;

/// <summary>Decides how each ad load ends, from the network switch and the format's knobs.</summary>
internal static class AdLoads
{
    private static readonly Lock _gate = new();
    private static readonly Dictionary<EAdFormat, int> _loads = [];
    private static Random? _random;

    internal static AdFormatSettings For(EAdFormat format)
    {
        var ads = StandInSettings.Current.Ads;
        return format switch
        {
            EAdFormat.Banner => ads.Banner,
            EAdFormat.Interstitial => ads.Interstitial,
            EAdFormat.Rewarded => ads.Rewarded,
            _ => ads.AppOpen,
        };
    }

    /// <summary>The error the next load of <paramref name="format"/> ends with, or null when it fills.</summary>
    internal static AdError? NextOutcome(EAdFormat format, string unitId)
    {
        var knobs = For(format);
        int count;
        double draw;
        lock (_gate)
        {
            // Counted before the checks, so a load that fails offline still uses up a scripted
            // failure and a draw.
            _loads[format] = count = _loads.GetValueOrDefault(format) + 1;
            _random ??= new Random(StandInSettings.Current.Ads.Seed);
            draw = _random.NextDouble();
        }

        if (!NetworkReachability.IsReachable)
        {
            return new AdError(AdError.NO_INTERNET, "No internet connection");
        }

        if (string.IsNullOrWhiteSpace(unitId))
        {
            return new AdError(AdError.INVALID_KEY, "Invalid ad unit id");
        }

        // With FailFirst at 2, loads 1 and 2 fail and load 3 reaches the draw.
        if (count <= knobs.FailFirst)
        {
            return new AdError(AdError.SCRIPTED, $"Scripted load failure {count} of {knobs.FailFirst}");
        }

        // The draw is at least 0 and below 1, so a rate of 1 fills and 0 does not.
        return draw < knobs.FillRate ? null : new AdError(AdError.NO_FILL, "No fill");
    }

    /// <summary>Loads asked for so far in this run.</summary>
    internal static int LoadCount(EAdFormat format)
    {
        lock (_gate)
        {
            return _loads.GetValueOrDefault(format);
        }
    }

    internal static void Reset()
    {
        lock (_gate)
        {
            _loads.Clear();
            _random = null;
        }
    }
}
