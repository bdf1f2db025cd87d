using Engine.Core;

namespace Modules.Share;

/// <summary>Sends its object back to the pool that made it whenever the object is disabled.</summary>
public sealed class ReturnToPool : Component
{
    internal ObjectPooling? pool;

    protected override void OnDisable() => pool?.AddToPool(SceneObject);
}
