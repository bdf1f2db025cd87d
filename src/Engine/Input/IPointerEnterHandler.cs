/*
 * Receives pointer entry, ancestors before children, after the exit calls.
 */
namespace Engine.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
