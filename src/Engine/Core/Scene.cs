using Engine.Hosting;

namespace Engine.Core;

/// <summary>The one scene of a runtime: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The first component of a type on an active object of the current scene, depth first.</summary>
    public static T? FindFirst<T>() where T : class => Runtime.Current.Scene.First<T>();

    /// <summary>Marks an object to survive scene loads; with one scene there is nothing to do.</summary>
    public static void KeepAcrossLoads(SceneObject sceneObject)
    {
        _ = sceneObject;
    }

    public T? First<T>() where T : class
    {
        foreach (var root in _roots.ToArray())
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>An object by path from the roots ("Canvas/Home/Start"); null when absent.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var root = _roots.FirstOrDefault(r => r.Name == rootName);
        return root == null || slash < 0 ? root : root.Find(path[(slash + 1)..]);
    }

    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    internal void AddRoot(SceneObject root, int index = -1) =>
        _roots.Insert(index < 0 || index > _roots.Count ? _roots.Count : index, root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int RootIndex(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (_roots.Remove(root))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        }
    }
}
