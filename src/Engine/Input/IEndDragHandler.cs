/*
 * Receives the release that ends a drag, after any click call.
 */
namespace Engine.Input;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
