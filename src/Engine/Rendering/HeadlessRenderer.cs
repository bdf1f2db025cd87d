using Engine.UI;

namespace Engine.Rendering;

/// <summary>The renderer with no window: it keeps the last draw list so tests can ask what is on screen.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public DrawList? Last { get; private set; }

    public int FramesRendered { get; private set; }

    public void Render(DrawList drawList, UiSystem ui)
    {
        Last = drawList;
        FramesRendered++;
    }
}
