using Engine.UI;

namespace Engine.Rendering;

/// <summary>Draws a frame's draw list; called at the end of every frame, on the main thread.</summary>
public interface IRenderer
{
    void Render(DrawList drawList, UiSystem ui);
}
