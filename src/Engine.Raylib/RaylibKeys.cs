/*
 * A fixed table translates window key codes for RaylibInput, which uses it for fresh presses and
 * for the keys it checks for repeats.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The window's key codes as the engine's keys.</summary>
internal static class RaylibKeys
{
    /// <summary>Keys that repeat while held (editing and moving the caret).</summary>
    public static readonly KeyboardKey[] REPEATING =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Home, KeyboardKey.End,
    ];

    /// <summary>
    /// Keys without an arm give None, and the press loop drops them; their characters still arrive
    /// as typed text. A key added to REPEATING needs an arm here too, because the repeat loop sends
    /// the result without testing for None. Both Enter keys become one.
    /// </summary>
    public static EKey Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => EKey.Backspace,
        KeyboardKey.Delete => EKey.Delete,
        KeyboardKey.Left => EKey.Left,
        KeyboardKey.Right => EKey.Right,
        KeyboardKey.Up => EKey.Up,
        KeyboardKey.Down => EKey.Down,
        KeyboardKey.Home => EKey.Home,
        KeyboardKey.End => EKey.End,
        KeyboardKey.PageUp => EKey.PageUp,
        KeyboardKey.PageDown => EKey.PageDown,
        KeyboardKey.Enter or KeyboardKey.KpEnter => EKey.Enter,
        KeyboardKey.Escape => EKey.Escape,
        KeyboardKey.Tab => EKey.Tab,
        KeyboardKey.Space => EKey.Space,
        KeyboardKey.A => EKey.A,
        KeyboardKey.C => EKey.C,
        KeyboardKey.V => EKey.V,
        KeyboardKey.X => EKey.X,
        KeyboardKey.Z => EKey.Z,
        _ => EKey.None,
    };
}
