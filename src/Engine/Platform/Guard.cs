namespace Engine.Platform;

/// <summary>
/// The callback boundary: runs a piece of game code, and if it throws, logs the exception
/// at error level and returns, so the frame carries on.
/// </summary>
public static class Guard
{
    public static bool Run(Action action, string context)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
            return false;
        }
    }

    public static bool Run<T>(Action<T> action, T argument, string context)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
            return false;
        }
    }

    /// <summary>Evaluates a function; a throw logs and gives <paramref name="fallback"/>.</summary>
    public static T Get<T>(Func<T> function, T fallback, string context)
    {
        try
        {
            return function();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
            return fallback;
        }
    }
}
