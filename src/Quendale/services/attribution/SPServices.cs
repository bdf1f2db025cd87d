using Engine.Core;
using Engine.Platform;
using Spendara.Attribution;

namespace Spendara;

/// <summary>Keeps the library's object across scene loads when asked and can attach the attribution component.</summary>
public sealed class SPServices : Component
{
    /// <summary>Editor data.</summary>
    internal bool _dontDestroy;

    public void AddAttribution()
    {
        if (GetComponent<SPAttribution>() != null)
        {
            Log.Error("SPAttribution has already added.");
            return;
        }

        SceneObject.AddComponent<SPAttribution>();
    }

    protected override void Start()
    {
        if (_dontDestroy)
        {
            Scene.KeepAcrossLoads(SceneObject);
        }
    }
}
