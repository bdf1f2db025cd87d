namespace Engine.Input;

/// <summary>Gets the pointer going down on its object (or a child that has no handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
