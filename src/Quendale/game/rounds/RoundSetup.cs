using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Modules.MasterControl;
using Modules.Share;

namespace Game.Script;

/// <summary>The steps both round controllers share: the imposter draw and check, the role deal, the "pack" parameter.</summary>
internal static class RoundSetup
{
    private const string TOO_MANY_IMPOSTERS = "GAME ERROR: IMPOSTER ({0}) COUNT >= PLAYER ({1}) COUNT";
    private const string TOO_FEW_IMPOSTERS = "GAME ERROR: IMPOSTER ({0}) COUNT < 1";

    /// <summary>
    /// The round's imposter count: drawn from 1 to the recommended count, or the fixed count.
    /// False, with the error line, when it is not between 1 and players − 1.
    /// </summary>
    public static bool TryDrawImposters(GameSettingController settings, int players, out int imposters)
    {
        imposters = settings.IsRandomImposterCount ? GameRandom.Range(1, settings.RecommentImposterCount + 1) : settings.ImposterCount;
        if (imposters >= players)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, TOO_MANY_IMPOSTERS, imposters, players));
            return false;
        }

        if (imposters < 1)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, TOO_FEW_IMPOSTERS, imposters));
            return false;
        }

        return true;
    }

    /// <summary>Fills one flag per seat, the first <paramref name="imposters"/> false (imposters), then shuffles them.</summary>
    public static void DealRoles(List<bool> humans, int players, int imposters)
    {
        humans.Clear();
        for (var i = 0; i < players; i++)
        {
            humans.Add(i >= imposters);
        }

        Helper.Shuffle(humans);
    }

    /// <summary>The "pack" parameter of the level events: the selected built-in ids joined with ",".</summary>
    public static LoggableParameter PackParameter(IEnumerable<int> selection) =>
        new("pack", string.Join(",", selection.Select(id => id.ToString(CultureInfo.InvariantCulture))));
}
