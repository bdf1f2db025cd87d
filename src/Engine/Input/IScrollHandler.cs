namespace Engine.Input;

/// <summary>Gets the mouse wheel turned over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
