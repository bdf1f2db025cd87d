using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse, wheel, touch and keyboard once a frame and queues it for the engine's input stage.</summary>
internal sealed class RaylibInput
{
    private readonly StringBuilder _typed = new();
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
        if (IsMouseButtonPressed(MouseButton.Left) || (touchStarted && !IsMouseButtonDown(MouseButton.Left)))
        {
            input.PressPointer(position);
        }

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
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }

        if (_typed.Length > 0)
        {
            input.TypeText(_typed.ToString());
        }

        var modifiers = Modifiers();
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            var key = RaylibKeys.Map((KeyboardKey)k);
            if (key != EKey.None)
            {
                input.PressKey(key, modifiers);
            }
        }

        foreach (var key in RaylibKeys.REPEATING)
        {
            if (IsKeyPressedRepeat(key))
            {
                input.PressKey(RaylibKeys.Map(key), modifiers);
            }
        }
    }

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
