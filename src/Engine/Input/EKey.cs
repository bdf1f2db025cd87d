namespace Engine.Input;

/// <summary>The keys the UI reacts to; a window host maps its own key codes onto these.</summary>
public enum EKey
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Enter,
    Escape,
    Tab,
    Space,
    A,
    C,
    V,
    X,
    Z,
}
