/*
 * Lists four exclusive states of a control; the default value is Normal.
 */
namespace Engine.UI.Controls;

public enum ESelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
