using System.Diagnostics.CodeAnalysis;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Core.SceneObject"/>. The runtime calls the lifecycle
/// methods: <see cref="Awake"/> when added, <see cref="OnEnable"/> when it becomes active and
/// enabled, <see cref="Start"/> before its first <see cref="Update"/>, <see cref="OnDisable"/>
/// before <see cref="OnDestroy"/>. Every call runs inside a guard.
/// </summary>
// Instantiate remaps the references a copied component holds in its fields; the annotation keeps
// the fields of every component class for that, also in a trimmed, ahead-of-time build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Whether <see cref="OnEnable"/> ran last (and <see cref="OnDisable"/> has not since).</summary>
    internal bool EnabledCalled { get; set; }

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public RectTransform Rect => SceneObject.Rect;

    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !Destroyed && _sceneObject is { IsAlive: true };

    /// <summary>The component's own switch; its object must also be active for it to run.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAlive)
            {
                SceneObject.Runtime.Lifecycle.Refresh(this);
            }
        }
    }

    public bool IsActiveAndEnabled => IsAlive && _enabled && SceneObject.ActiveInHierarchy;

    protected Runtime Runtime => SceneObject.Runtime;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Removes this component alone: OnDisable if it was enabled, then OnDestroy.</summary>
    public void Destroy()
    {
        if (_sceneObject != null)
        {
            _sceneObject.Runtime.Lifecycle.DestroyComponent(this);
        }
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Makes a copy for <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/>; fields are remapped by the caller.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy.Started = false;
        copy.Destroyed = false;
        copy.EnabledCalled = false;
        return copy;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called on a copy made by instantiation, after its fields were remapped and before Awake.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <summary>Runs one lifecycle step in a guard; the context text is built only when it throws.</summary>
    internal void Call(Action<Component> step, string what)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name}.{what} on '{_sceneObject?.Name}'");
        }
    }
}
