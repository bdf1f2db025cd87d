namespace Modules.Share;

/// <summary>
/// The string-keyed event bus through which screens, widgets and controllers reach each other.
/// One table of listener chains per argument count (0 to 4), keyed by event name (ordinal).
/// A chain has the exact argument types of the registration that stored it; a trigger runs the
/// chain of its name, argument count and argument types, synchronously and in registration
/// order, and does nothing when there is no such chain. A listener's exception ends the
/// trigger and reaches the raiser. Main thread only.
/// </summary>
/// <remarks>
/// Listeners are delegates, so a listener built afresh from the same receiver and method
/// equals the one registered earlier: register method groups, not lambdas, so that removal
/// finds them.
/// </remarks>
public sealed class MessageSystem : Singleton<MessageSystem>
{
    private static readonly Dictionary<string, Delegate?> _eventDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Delegate?> _eventOneParamDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Delegate?> _eventTwoParamDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Delegate?> _eventThreeParamDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Delegate?> _eventFourParamDictionary = new(StringComparer.Ordinal);

    public static void StartListening(string eventName, Action listener) => Add(_eventDictionary, eventName, listener);

    public static void StartListening<T>(string eventName, Action<T> listener) => Add(_eventOneParamDictionary, eventName, listener);

    public static void StartListening<T1, T2>(string eventName, Action<T1, T2> listener) =>
        Add(_eventTwoParamDictionary, eventName, listener);

    public static void StartListening<T1, T2, T3>(string eventName, Action<T1, T2, T3> listener) =>
        Add(_eventThreeParamDictionary, eventName, listener);

    public static void StartListening<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> listener) =>
        Add(_eventFourParamDictionary, eventName, listener);

    public static void StopListening(string eventName, Action listener) => Remove(_eventDictionary, eventName, listener);

    public static void StopListening<T>(string eventName, Action<T> listener) => Remove(_eventOneParamDictionary, eventName, listener);

    public static void StopListening<T1, T2>(string eventName, Action<T1, T2> listener) =>
        Remove(_eventTwoParamDictionary, eventName, listener);

    public static void StopListening<T1, T2, T3>(string eventName, Action<T1, T2, T3> listener) =>
        Remove(_eventThreeParamDictionary, eventName, listener);

    public static void StopListening<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> listener) =>
        Remove(_eventFourParamDictionary, eventName, listener);

    public static void TriggerEvent(string eventName) => Chain<Action>(_eventDictionary, eventName)?.Invoke();

    public static void TriggerEvent<T>(string eventName, T arg) => Chain<Action<T>>(_eventOneParamDictionary, eventName)?.Invoke(arg);

    public static void TriggerEvent<T1, T2>(string eventName, T1 arg1, T2 arg2) =>
        Chain<Action<T1, T2>>(_eventTwoParamDictionary, eventName)?.Invoke(arg1, arg2);

    public static void TriggerEvent<T1, T2, T3>(string eventName, T1 arg1, T2 arg2, T3 arg3) =>
        Chain<Action<T1, T2, T3>>(_eventThreeParamDictionary, eventName)?.Invoke(arg1, arg2, arg3);

    public static void TriggerEvent<T1, T2, T3, T4>(string eventName, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Chain<Action<T1, T2, T3, T4>>(_eventFourParamDictionary, eventName)?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>The listener chains registered under a name, one delegate type each; for the key lint in tests.</summary>
    internal static IEnumerable<Type> ListenerTypes(string eventName) =>
        new[] { _eventDictionary, _eventOneParamDictionary, _eventTwoParamDictionary, _eventThreeParamDictionary, _eventFourParamDictionary }
            .Select(table => table.GetValueOrDefault(eventName))
            .Where(chain => chain != null)
            .Select(chain => chain!.GetType());

    /// <summary>Empties every table; for tests only (the running app never clears the bus).</summary>
    internal static void ResetForTests()
    {
        _eventDictionary.Clear();
        _eventOneParamDictionary.Clear();
        _eventTwoParamDictionary.Clear();
        _eventThreeParamDictionary.Clear();
        _eventFourParamDictionary.Clear();
    }

    private static void Add<TDelegate>(Dictionary<string, Delegate?> table, string eventName, TDelegate listener)
        where TDelegate : Delegate
    {
        table.TryGetValue(eventName, out var stored);
        // A chain of another signature reads as empty, so the new listener replaces it.
        table[eventName] = Delegate.Combine(Matching<TDelegate>(stored), listener);
    }

    private static void Remove<TDelegate>(Dictionary<string, Delegate?> table, string eventName, TDelegate listener)
        where TDelegate : Delegate
    {
        if (!table.TryGetValue(eventName, out var stored))
        {
            return;
        }

        // Delegate.Remove takes out the last occurrence of an equal listener.
        table[eventName] = Delegate.Remove(Matching<TDelegate>(stored), listener);
    }

    /// <summary>The chain to run, fixed when the trigger begins; null when there is none of this exact signature.</summary>
    private static TDelegate? Chain<TDelegate>(Dictionary<string, Delegate?> table, string eventName)
        where TDelegate : Delegate =>
        table.TryGetValue(eventName, out var stored) ? Matching<TDelegate>(stored) : null;

    // Exact type, not assignability: an Action<object> chain must not answer an Action<string> call.
    private static TDelegate? Matching<TDelegate>(Delegate? stored)
        where TDelegate : Delegate =>
        stored != null && stored.GetType() == typeof(TDelegate) ? (TDelegate)stored : null;
}
