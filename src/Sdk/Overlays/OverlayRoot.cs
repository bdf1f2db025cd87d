using Engine.Core;

namespace Sdk.Overlays;

/// <summary>
/// Keeps the overlays' root the last root of the scene, so that what a phone's SDK would show
/// is drawn over everything and hit first, whatever roots the game makes later.
/// </summary>
internal sealed class OverlayRoot : Component
{
    protected override void Update()
    {
        var roots = Runtime.Scene.Roots;
        if (roots.Count > 0 && roots[^1] != SceneObject)
        {
            SceneObject.SetAsLastSibling();
        }
    }
}
