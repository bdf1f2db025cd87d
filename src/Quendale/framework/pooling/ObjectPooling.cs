using Engine.Core;
using Engine.Platform;

namespace Modules.Share;

/// <summary>
/// The copies of one template: fetches reuse the copy that came back last, or make a new one.
/// A reused copy keeps the parent it had. Destroyed copies found on the stack are skipped.
/// </summary>
public sealed class ObjectPooling
{
    private readonly Stack<SceneObject> _stack = new();
    private readonly SceneObject _baseObj;
    private SceneObject? _tmp;
    private ReturnToPool? _returnPool;

    public ObjectPooling(SceneObject baseObj) => _baseObj = baseObj;

    /// <summary>A copy, active: one that came back, or a new one under <paramref name="parent"/>.</summary>
    public SceneObject Get(SceneObject? parent, bool isAddReturnToPool)
    {
        while (_stack.Count > 0)
        {
            _tmp = _stack.Pop();
            if (_tmp.IsAlive)
            {
                _tmp.SetActive(true);
                return _tmp;
            }

            Log.Warning("game object with key " + _baseObj.Name + " has been destroyed!");
        }

        _tmp = SceneObject.Instantiate(_baseObj, parent);
        if (isAddReturnToPool)
        {
            _returnPool = _tmp.AddComponent<ReturnToPool>();
            _returnPool.pool = this;
        }

        return _tmp;
    }

    /// <summary>Takes a copy back; a copy already waiting in the pool is not pushed twice.</summary>
    public void AddToPool(SceneObject obj)
    {
        if (!_stack.Contains(obj))
        {
            _stack.Push(obj);
        }
    }
}
