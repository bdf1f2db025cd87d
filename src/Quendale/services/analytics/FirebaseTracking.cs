using System.Globalization;
using Engine.Platform;
using Engine.Storage;

namespace Modules.MasterControl;

/// <summary>
/// The game's level events. Each round start advances the games-played counter, also when
/// analytics is not ready or absent; the events wait for analytics like every other event.
/// Nothing here ever throws into a round.
/// </summary>
public static class FirebaseTracking
{
    /// <summary>Counts the round and sends "level_start" with the new count, the mode and the extras.</summary>
    public static void LogLevelStart(string mode, List<LoggableParameter>? loggableParameters = null)
    {
        try
        {
            var level = AdvanceLevelPlay();
            Send("level_start", [new("level", (long)level), new(FireBaseManager.LOG_CONTENT_LEVEL_MODE, mode)], loggableParameters);
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(LogLevelStart));
        }
    }

    /// <summary>Sends "level_end": the count, the mode, "True" or "False", the reason when lost, then the extras.</summary>
    public static void LogLevelEnd(string mode, bool isWin, string reason, List<LoggableParameter>? loggableParameters = null)
    {
        try
        {
            List<LoggableParameter> parameters =
            [
                new("level", (long)CurrentLevelPlay()),
                new(FireBaseManager.LOG_CONTENT_LEVEL_MODE, mode),
                new("success", isWin ? FireBaseManager.LOG_CONTENT_LEVEL_SUCCESS : FireBaseManager.LOG_CONTENT_LEVEL_FAIL),
            ];
            if (!isWin)
            {
                parameters.Add(new(FireBaseManager.LOG_CONTENT_REASON, reason));
            }

            Send("level_end", parameters, loggableParameters);
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(LogLevelEnd));
        }
    }

    public static void LogResourceEarn(int level, string mode, ResourceSpendara resourceSpendara, List<LoggableParameter>? loggableParameters = null) =>
        LogResource("resource_earn", level, mode, resourceSpendara, loggableParameters);

    public static void LogResourceSpend(int level, string mode, ResourceSpendara resourceSpendara, List<LoggableParameter>? loggableParameters = null) =>
        LogResource("resource_spend", level, mode, resourceSpendara, loggableParameters);

    private static void LogResource(string eventName, int level, string mode, ResourceSpendara resource, List<LoggableParameter>? extras)
    {
        try
        {
            Send(eventName,
            [
                new("level", level.ToString(CultureInfo.InvariantCulture)),
                new(FireBaseManager.LOG_CONTENT_LEVEL_MODE, mode),
                new("resource_currency", resource.resource_currency),
                new("amount", (long)resource.amount),
                new("balance", (long)resource.ballance),
                new("item", resource.item),
                new("item_type", resource.item_type),
                new("booster", resource.booster),
            ], extras);
        }
        catch (Exception e)
        {
            Log.Exception(e, eventName);
        }
    }

    private static void Send(string eventName, List<LoggableParameter> parameters, List<LoggableParameter>? extras)
    {
        if (extras != null)
        {
            parameters.AddRange(extras.Where(extra => extra != null));
        }

        if (FireBaseManager.Instance is { } manager)
        {
            manager.LogParam(eventName, [.. parameters]);
        }
        else
        {
            Log.Warning($"{eventName}: no analytics manager; the event is not sent.");
        }
    }

    /// <summary>Adds 1 to the games-played counter, through the hub when there is one, and gives the new count.</summary>
    private static int AdvanceLevelPlay()
    {
        if (MasterControl.Instance is { } hub)
        {
            hub.LevelPlay = hub.LevelPlay + 1;
            return hub.LevelPlay;
        }

        var level = Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0) + 1;
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, level);
        return level;
    }

    private static int CurrentLevelPlay() => MasterControl.Instance?.LevelPlay ?? Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0);
}
