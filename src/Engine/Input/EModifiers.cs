/*
 * Bit flags that combine, so Shift with Alt is 5.
 */
namespace Engine.Input;

[Flags]
public enum EModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
