using System.Globalization;
using Modules.Share;
using Engine.Platform;

namespace Modules.MasterControl;

/// <summary>
/// Interstitial pacing: tiers of (games played from, plays since the last ad, seconds since the
/// last full-screen ad) from remote configuration, and the gate before the very first one.
/// </summary>
public sealed partial class MasterAdsController
{
    /// <summary>The first-interstitial level while no level list is known.</summary>
    public const int DEFAULT_FIRST_LEVEL = 3;

    /// <summary>Tier level thresholds (games played), ascending; null until first loaded.</summary>
    internal int[]? adSettingLevel;

    /// <summary>Tier seconds since the last full-screen ad; null until first loaded.</summary>
    internal float[]? adSettingTimeLevel;

    /// <summary>Tier plays since the last interstitial; null until first loaded.</summary>
    internal int[]? adSettingPlay;

    /// <summary>
    /// Reads the three pacing lists. They are taken together or not at all: each must parse
    /// with the invariant culture, all three must have the same length and the levels must rise;
    /// otherwise the lists in force stay and the reason is logged.
    /// </summary>
    public void LoadRule()
    {
        var levelText = FireBaseManager.GetConfigValue(ConfigName.Ad_Setting_Level)?.StringValue;
        var timeText = FireBaseManager.GetConfigValue(ConfigName.Ad_Setting_Time)?.StringValue;
        var playText = FireBaseManager.GetConfigValue(ConfigName.Ad_Setting_Play)?.StringValue;
        if (!TryParseAll(levelText, s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture), out var levels)
            || !TryParseAll(timeText, s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture), out var times)
            || !TryParseAll(playText, s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture), out var plays))
        {
            Log.Warning("LoadRule: a pacing list is missing or not a list of numbers; the rules in force stay");
            return;
        }

        if (levels.Length != plays.Length || levels.Length != times.Length || levels.Length == 0)
        {
            Log.Warning($"LoadRule: the pacing lists have {levels.Length}, {plays.Length} and {times.Length} entries; the rules in force stay");
            return;
        }

        for (var i = 1; i < levels.Length; i++)
        {
            if (levels[i] <= levels[i - 1])
            {
                Log.Warning("LoadRule: the tier levels do not rise; the rules in force stay");
                return;
            }
        }

        adSettingLevel = levels;
        adSettingTimeLevel = times;
        adSettingPlay = plays;
    }

    /// <summary>The games-played count from which interstitials start.</summary>
    public int GetFirstLevelShowInter() => adSettingLevel is { Length: > 0 } levels ? levels[0] : DEFAULT_FIRST_LEVEL;

    /// <summary>
    /// The game's interstitial request. Before the first interstitial ever, the gate waits for
    /// the first tier level; after it, the pacing test decides. An allowed attempt shows a ready
    /// ad (or loads one) and starts the play count again.
    /// </summary>
    public void ShowInterstitial(bool allowShowInter)
    {
        if (!_isInit || masterControl == null)
        {
            return;
        }

        var letThrough = false;
        if (!PrefInfo.IsStartShowInterAd() && !allowShowInter)
        {
            var first = GetFirstLevelShowInter();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "check first time showinter condition: playcount-{0}, level start-{1}", masterControl.LevelPlay, first));
            if (masterControl.LevelPlay < first)
            {
                return;
            }

            PrefInfo.StartShowInterAd();
            letThrough = true;
        }

        Log.Info("-------------------------SHOW INTERSTITIAL AD: !!!!--------------------");
        if (!(allowShowInter || letThrough || IsAllowShowInter(masterControl.LevelPlay, masterControl.playCount)))
        {
            Log.Info("-<<<<<<<<<<<<<<<<<<<<NOT ALLOW SHOW INTERSTITIAL AD: !!!!");
            return;
        }

        Log.Info("->>>>>>>>>>>>>>>>>>>>>>>>>>>>ALLOW SHOW INTERSTITIAL AD: !!!!");
        if (First is { } adapter && adapter.IsInterstitialReady())
        {
            MasterControl.IsShowingAds = true;
            adapter.ShowInterstitial();
        }
        else
        {
            Log.Info("Interstitial: NOT READY");
            LoadInterstitial();
        }

        masterControl.playCount = 0;
    }

    /// <summary>
    /// The pacing test: the tier is the last whose level is not above <paramref name="levelPlay"/>
    /// (the first tier below it); allowed when enough plays or enough seconds have passed. Any
    /// missing list or unreadable time means not allowed.
    /// </summary>
    public bool IsAllowShowInter(int levelPlay, int playCount)
    {
        try
        {
            var seconds = (ServiceClock.UtcNow - AdTimeStore.Read()).TotalSeconds;
            var plays = adSettingPlay ?? throw new InvalidOperationException("The play list is not loaded.");
            var levels = adSettingLevel ?? throw new InvalidOperationException("The level list is not loaded.");
            var idx = 0;
            if (plays.Length >= 1)
            {
                idx = plays.Length - 1;
                for (var i = 0; i < plays.Length; i++)
                {
                    if (levels[i] > levelPlay)
                    {
                        idx = Math.Max(0, i - 1);
                        break;
                    }
                }
            }

            if (plays[idx] <= playCount)
            {
                return true;
            }

            var times = adSettingTimeLevel ?? throw new InvalidOperationException("The seconds list is not loaded.");
            return seconds >= times[idx];
        }
        catch (Exception e)
        {
            Log.Info("Error: " + e);
            return false;
        }
    }

    private static bool TryParseAll<T>(string? text, Func<string, T> parse, out T[] values)
    {
        values = [];
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var pieces = text.Split(',');
        var parsed = new T[pieces.Length];
        try
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                parsed[i] = parse(pieces[i]);
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }

        values = parsed;
        return true;
    }
}
