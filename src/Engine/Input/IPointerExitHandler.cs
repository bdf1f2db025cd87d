namespace Engine.Input;

/// <summary>Gets the pointer leaving its object (for the hit object and every ancestor it leaves).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
