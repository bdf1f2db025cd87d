using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// The JSON contracts of every assembly: each registers its source-generated context at load
/// (a module initializer), and a type is looked up in every registered context in turn. A type
/// whose assembly has not run its initializer yet gets it run once on the first miss, so a record
/// can be read before any other code of its assembly has run. Thread-safe.
/// </summary>
internal sealed class JsonContracts : IJsonTypeInfoResolver
{
    private static readonly Lock _gate = new();
    private static IJsonTypeInfoResolver[] _resolvers = [EngineJsonContext.Default];
    private static readonly HashSet<ModuleHandle> _initialised = [];

    public static JsonContracts Instance { get; } = new();

    public static void Register(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        lock (_gate)
        {
            if (Array.IndexOf(_resolvers, resolver) < 0)
            {
                // Later registrations go first, so a program's own contract wins over a library's.
                _resolvers = [resolver, .. _resolvers];
            }
        }
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var found = Find(type, options);
        if (found != null || !RunInitializerOnce(type))
        {
            return found;
        }

        return Find(type, options);
    }

    private static JsonTypeInfo? Find(Type type, JsonSerializerOptions options)
    {
        foreach (var resolver in Volatile.Read(ref _resolvers))
        {
            if (resolver.GetTypeInfo(type, options) is { } info)
            {
                return info;
            }
        }

        return null;
    }

    private static bool RunInitializerOnce(Type type)
    {
        var module = type.Module.ModuleHandle;
        lock (_gate)
        {
            if (!_initialised.Add(module))
            {
                return false;
            }
        }

        RuntimeHelpers.RunModuleConstructor(module);
        return true;
    }
}
