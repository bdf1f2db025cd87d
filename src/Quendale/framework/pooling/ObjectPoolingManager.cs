using System.Numerics;
using Engine.Core;

namespace Modules.Share;

/// <summary>
/// One pool per template, told apart by object identity. With <c>isAddReturnPool</c> a new copy
/// returns to its pool whenever it is disabled; without it the caller keeps the copy.
/// </summary>
public sealed class ObjectPoolingManager : Singleton<ObjectPoolingManager>
{
    private readonly Dictionary<SceneObject, ObjectPooling> _dicPools = new(ReferenceEqualityComparer.Instance);
    private SceneObject? _tmp;

    public SceneObject Get(SceneObject obj, SceneObject? parent, bool isAddReturnPool)
    {
        if (!_dicPools.TryGetValue(obj, out var pool))
        {
            pool = new ObjectPooling(obj);
            _dicPools.Add(obj, pool);
        }

        return pool.Get(parent, isAddReturnPool);
    }

    /// <summary>As <see cref="Get(SceneObject, SceneObject?, bool)"/>, then the copy is placed at a canvas position (z is unused on the flat canvas).</summary>
    public SceneObject Get(SceneObject obj, Vector3 position, SceneObject? parent, bool isAddReturnPool)
    {
        _tmp = Get(obj, parent, isAddReturnPool);
        _tmp.Rect.Position = new Vector2(position.X, position.Y);
        return _tmp;
    }

    /// <summary>A copy of <paramref name="obj"/>'s object; its component of type <typeparamref name="T"/>.</summary>
    public T? Get<T>(T obj, SceneObject? parent, bool isAddReturnPool) where T : Component =>
        Get(obj.SceneObject, parent, isAddReturnPool).GetComponent<T>();

    public T? Get<T>(SceneObject obj, Vector3 position, SceneObject? parent, bool isAddReturnPool) where T : class =>
        Get(obj, position, parent, isAddReturnPool).GetComponent<T>();
}
