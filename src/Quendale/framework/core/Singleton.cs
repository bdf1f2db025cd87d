using Engine.Core;
using Engine.Platform;

namespace Modules.Share;

/// <summary>
/// Base of every manager component: <see cref="Instance"/> gives the one <typeparamref name="T"/>
/// of the running app, found in the scene or created on a new object kept across scene loads.
/// Once any <typeparamref name="T"/> is destroyed, or the app quits, the accessor logs a warning
/// and gives null for the rest of the run.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static bool _shuttingDown;
    private static T? _instance;

    static Singleton() => SingletonState.Register(Reset);

    /// <summary>The one instance, or null while shutting down.</summary>
    public static T? Instance
    {
        get
        {
            if (_shuttingDown)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed. Returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance is not { IsAlive: true })
                {
                    _instance = Scene.FindFirst<T>();
                }

                if (_instance is not { IsAlive: true })
                {
                    // Cached before it is attached, so that its own Awake reaching Instance finds it.
                    var created = new T();
                    _instance = created;
                    var holder = new SceneObject(typeof(T).FullName + " (Singleton)");
                    holder.AddComponent(created);
                    Scene.KeepAcrossLoads(holder);
                }

                return _instance;
            }
        }
    }

    protected sealed override void OnApplicationQuit() => _shuttingDown = true;

    protected sealed override void OnDestroy() => _shuttingDown = true;

    private static void Reset()
    {
        lock (_lock)
        {
            _shuttingDown = false;
            _instance = null;
        }
    }
}
