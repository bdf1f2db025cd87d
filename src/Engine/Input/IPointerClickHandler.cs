namespace Engine.Input;

/// <summary>Gets a press and release on the same handler, with no drag of another object in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
