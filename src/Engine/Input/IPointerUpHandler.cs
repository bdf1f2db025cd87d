namespace Engine.Input;

/// <summary>Gets the release of a press it got, wherever the pointer then is (unless a drag took the press over).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
