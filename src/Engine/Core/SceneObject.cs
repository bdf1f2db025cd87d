using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// A node of the scene: a name, an active flag, a parent, ordered children, components and a
/// rect on the UI canvas. Children are drawn and hit-tested in sibling order (last on top).
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Makes an object in the current runtime's scene, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(parent?.Runtime ?? Runtime.Current, name)
    {
        if (parent != null)
        {
            SetParent(parent);
        }
        else
        {
            Runtime.Scene.AddRoot(this);
        }
    }

    private SceneObject(Runtime runtime, string name)
    {
        Name = name;
        Runtime = runtime;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }

    public Runtime Runtime { get; }

    public RectTransform Rect { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => IsAlive && _activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Runtime.Scene.RootIndex(this);

    /// <summary>
    /// Shows or hides the object. Every component of the subtree whose effective state changes
    /// gets OnEnable or OnDisable before this returns.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
        {
            return;
        }

        _activeSelf = active;
        Runtime.Lifecycle.RefreshTree(this);
    }

    /// <summary>Moves the object under a new parent (null: a root), at the end of its children unless an index is given.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (!IsAlive)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be parented under its own child '{parent!.Name}'.");
            }
        }

        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Runtime.Scene.RemoveRoot(this);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Insert(index < 0 || index > parent._children.Count ? parent._children.Count : index, this);
        }
        else
        {
            Runtime.Scene.AddRoot(this, index);
        }

        Rect.MarkDirty();
        Runtime.Lifecycle.RefreshTree(this);
    }

    /// <summary>Moves the object to the end of its siblings: drawn last, hit first.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list == null)
        {
            Runtime.Scene.MoveRoot(this, index);
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Rect.MarkDirty();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component: Awake runs at once, then OnEnable if the object is active in the hierarchy.</summary>
    public Component AddComponent(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        Runtime.Lifecycle.Created(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var o in SelfAndDescendants())
        {
            if (includeInactive || o.ActiveInHierarchy)
            {
                result.AddRange(o.GetComponents<T>());
            }
        }

        return result;
    }

    /// <summary>This object and every object below it, parents before children, in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
        {
            foreach (var o in child.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>A direct child by name, or a path of names separated by '/'; null when absent.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing child throws with the parent's name and the path.</summary>
    public SceneObject Child(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"'{Name}' has no child '{path}'.");

    /// <summary>
    /// Destroys the object and its subtree now: OnDisable where enabled, then OnDestroy, then
    /// it leaves its parent. <see cref="IsAlive"/> is false afterwards.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        Runtime.Lifecycle.Destroy(this);
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Runtime.Scene.RemoveRoot(this);
        }
    }

    internal void MarkDead()
    {
        IsAlive = false;
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
