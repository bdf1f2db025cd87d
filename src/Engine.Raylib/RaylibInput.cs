/*
 * Each call to Poll turns the current window state into calls on InputSystem, in a set order:
 * pointer move, press, release, wheel, typed text, key presses, then key repeats. The fields carry
 * what one frame must remember for the next: the last position sent, whether a finger was down,
 * and a modifier recently pressed. Character and key queues are drained to the end on each call.
 */
using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse, wheel, touch and keyboard once a frame and queues it for the engine's input stage.</summary>
internal sealed class RaylibInput
{
    private const double LATCH_SECONDS = 0.25;

    private readonly StringBuilder _typed = new();
    private EModifiers _latched;
    private double _latchedAt = double.NegativeInfinity;
    /// <summary>
    /// NaN equals nothing, so the first poll sends a move wherever the pointer is.
    /// </summary>
    private Vector2 _lastPosition = new(float.NaN);
    private bool _touching;

    public void Poll(InputSystem input)
    {
        var touches = GetTouchPointCount();
        var position = touches > 0 ? GetTouchPosition(0) : GetMousePosition();
        if (position != _lastPosition)
        {
            input.MovePointer(position);
            _lastPosition = position;
        }

        var touchStarted = touches > 0 && !_touching;
        var touchEnded = touches == 0 && _touching;
        _touching = touches > 0;
        // A touch may also show up as the left button; the second test keeps one tap from pressing
        // twice.
        if (IsMouseButtonPressed(MouseButton.Left) || (touchStarted && !IsMouseButtonDown(MouseButton.Left)))
        {
            input.PressPointer(position);
        }

        // A touch end counts only if the button did not report the release too and the pointer is
        // still down.
        if (IsMouseButtonReleased(MouseButton.Left) || (touchEnded && !IsMouseButtonReleased(MouseButton.Left) && input.IsPointerDown))
        {
            input.ReleasePointer(position);
        }

        var wheel = GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Scroll(position, wheel);
        }

        _typed.Clear();
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // ConvertFromUtf32 throws on surrogates and on values above 0x10FFFF, so those are
            // dropped.
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }

        if (_typed.Length > 0)
        {
            input.TypeText(_typed.ToString());
        }

        // A modifier whose press came shortly before a key counts for that key even if it was let
        // go before this frame's poll (a quick shortcut, or an automated one, can span frames).
        var held = Modifiers();
        // If Control and C are both queued but Control is already up, held is None; Control
        // latches, and C is sent with Control.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            var pressed = (KeyboardKey)k;
            var modifier = ModifierOf(pressed);
            if (modifier != EModifiers.None)
            {
                _latched |= modifier;
                _latchedAt = GetTime();
                continue;
            }

            var key = RaylibKeys.Map(pressed);
            var latched = GetTime() - _latchedAt < LATCH_SECONDS ? _latched : EModifiers.None;
            // The first other key uses up the latch, even one that maps to None, so later keys get
            // only the held modifiers.
            _latched = EModifiers.None;
            if (key != EKey.None)
            {
                input.PressKey(key, held | latched);
            }
        }

        // Repeats take only modifiers down now, without the latch.
        var modifiers = held;
        foreach (var key in RaylibKeys.REPEATING)
        {
            if (IsKeyPressedRepeat(key))
            {
                input.PressKey(RaylibKeys.Map(key), modifiers);
            }
        }
    }

    /// <summary>
    /// Left and right keys share one flag, and Super counts as Control.
    /// </summary>
    private static EModifiers ModifierOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftShift or KeyboardKey.RightShift => EModifiers.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper => EModifiers.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => EModifiers.Alt,
        _ => EModifiers.None,
    };

    private static EModifiers Modifiers()
    {
        var modifiers = EModifiers.None;
        if (IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift))
        {
            modifiers |= EModifiers.Shift;
        }

        if (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl) || IsKeyDown(KeyboardKey.LeftSuper) || IsKeyDown(KeyboardKey.RightSuper))
        {
            modifiers |= EModifiers.Control;
        }

        if (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt))
        {
            modifiers |= EModifiers.Alt;
        }

        return modifiers;
    }
}
