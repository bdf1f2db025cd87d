namespace Engine.Input;

/// <summary>Gets the start of a drag: the pointer held and moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
