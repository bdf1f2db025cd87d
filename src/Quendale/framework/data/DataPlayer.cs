/// <summary>
/// The registry of data modules: the first request for a type builds its one module (which
/// loads its own data), and every later request gets that same object for the rest of the run.
/// </summary>
public static class DataPlayer
{
    private static readonly Dictionary<Type, object> _resgisteredModules = [];

    public static T GetModule<T>() where T : class, new()
    {
        if (_resgisteredModules.TryGetValue(typeof(T), out var module))
        {
            return (T)module;
        }

        var created = new T();
        _resgisteredModules[typeof(T)] = created;
        return created;
    }

    /// <summary>Forgets every module; for tests only.</summary>
    internal static void ResetForTests() => _resgisteredModules.Clear();
}
