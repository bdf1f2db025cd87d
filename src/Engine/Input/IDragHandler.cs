namespace Engine.Input;

/// <summary>Gets every move of a drag it began. A handler can turn a drag down (an input field that is not being edited).</summary>
public interface IDragHandler
{
    bool AcceptsDrag => true;

    void OnDrag(PointerEvent e);
}
