using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>
/// Marks a button as the one a key presses while no text field has the keyboard, as a desktop
/// player expects: Escape for a cancel button (back, close), Enter for a submit button (the
/// screen's primary action). Of the marked buttons, the key presses the topmost one that is
/// active, interactable and reachable — its centre is in the window and a tap there would land
/// on it, so nothing drawn over it (a popup, the input blocker) is in the way. The press runs the button's click
/// handlers, as a tap would.
/// </summary>
public sealed class KeyShortcut : Component
{
    public EKey Key { get; set; }

    /// <summary>Escape presses this button (back or close).</summary>
    public static KeyShortcut Cancel(Button button) => Mark(button, EKey.Escape);

    /// <summary>Enter presses this button (the screen's primary action).</summary>
    public static KeyShortcut Submit(Button button) => Mark(button, EKey.Enter);

    /// <summary>The one button of a message: both Escape and Enter press it.</summary>
    public static void Acknowledge(Button button)
    {
        Cancel(button);
        Submit(button);
    }

    /// <summary>The button <paramref name="key"/> would press now, or null.</summary>
    public static SceneObject? Target(UiSystem ui, EKey key)
    {
        SceneObject? target = null;
        var roots = ui.Runtime.Scene.Roots;
        var stack = new List<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Add(roots[i]);
        }

        // Depth first in draw order: a later match is drawn above an earlier one.
        while (stack.Count > 0)
        {
            var o = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (!o.ActiveSelf || !o.IsAlive)
            {
                continue;
            }

            if (IsPressable(ui, o, key))
            {
                target = o;
            }

            for (var c = o.Children.Count - 1; c >= 0; c--)
            {
                stack.Add(o.Children[c]);
            }
        }

        return target;
    }

    private static KeyShortcut Mark(Button button, EKey key)
    {
        var shortcut = button.SceneObject.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        return shortcut;
    }

    private static bool IsPressable(UiSystem ui, SceneObject o, EKey key)
    {
        var marked = false;
        Button? button = null;
        var components = o.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case KeyShortcut { Enabled: true } shortcut when shortcut.Key == key:
                    marked = true;
                    break;
                case Button b:
                    button = b;
                    break;
            }
        }

        if (!marked || button == null || !button.IsInteractable())
        {
            return false;
        }

        var centre = UiTransform.ScreenCentre(o);
        if (centre.X < 0 || centre.Y < 0 || centre.X > ui.ScreenSize.X || centre.Y > ui.ScreenSize.Y)
        {
            return false;
        }

        for (var hit = Raycaster.Raycast(ui, centre); hit != null; hit = hit.Parent)
        {
            if (hit == o)
            {
                return true;
            }
        }

        return false;
    }
}
