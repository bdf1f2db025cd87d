using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace Quendale.Demo;

/// <summary>Reports a click on a link of the label on its object.</summary>
internal sealed class DemoLinks : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        if (GetComponent<Label>()?.FindLinkAt(e.Position) is { } link)
        {
            Log.Info($"Demo: link '{link}' clicked");
        }
    }
}
