using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Engine.Testing;

/// <summary>
/// Drives a runtime's UI the way a player would, for scene tests: find objects by path or name,
/// tap them (pointer down, frames, up — through real hit testing, so whatever lies on top gets
/// the tap), type, press keys, scroll, drag, step frames, and read what the last frame drew.
/// Lookups are loud: a missing object throws with the deepest part of the path that exists and
/// its children.
/// </summary>
public sealed class UiDriver
{
    public UiDriver(Runtime runtime)
    {
        Runtime = runtime;
        Ui = UiSystem.Of(runtime);
    }

    public UiDriver(HeadlessHost host)
        : this(host.Runtime)
    {
    }

    public Runtime Runtime { get; }

    public UiSystem Ui { get; }

    public InputSystem Input => Ui.Input;

    /// <summary>The window size the canvas is fitted to.</summary>
    public Vector2 ScreenSize
    {
        get => Ui.ScreenSize;
        set => Ui.ScreenSize = value;
    }

    /// <summary>Steps <paramref name="count"/> frames.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }

    /// <summary>An object by path from the scene's roots ("Canvas/Home/Start"); throws when absent.</summary>
    public SceneObject Find(string path)
    {
        var found = Runtime.Scene.Find(path);
        if (found != null)
        {
            return found;
        }

        var parts = path.Split('/');
        SceneObject? deepest = null;
        for (var n = parts.Length - 1; n > 0 && deepest == null; n--)
        {
            deepest = Runtime.Scene.Find(string.Join('/', parts[..n]));
        }

        var context = deepest == null
            ? $"roots: {string.Join(", ", Runtime.Scene.Roots.Select(r => r.Name))}"
            : $"'{deepest}' has: {string.Join(", ", deepest.Children.Select(c => c.Name))}";
        throw new KeyNotFoundException($"No object at '{path}' ({context}).");
    }

    /// <summary>The first object with this name anywhere in the scene, active or not; throws when absent.</summary>
    public SceneObject FindByName(string name) =>
        Runtime.Scene.AllObjects().FirstOrDefault(o => o.Name == name)
        ?? throw new KeyNotFoundException($"No object named '{name}' in the scene.");

    /// <summary>A component on the object at <paramref name="path"/>; throws when the object or the component is absent.</summary>
    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new KeyNotFoundException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>The centre of an object's rect on the screen.</summary>
    public Vector2 ScreenCentre(SceneObject sceneObject) => UiTransform.ScreenCentre(sceneObject);

    public RectangleF ScreenRect(string path) => UiTransform.ScreenRect(Find(path));

    /// <summary>The raycast target under a screen point now.</summary>
    public SceneObject? HitAt(Vector2 screen) => Input.HitTest(screen);

    public void Tap(string path, int holdFrames = 1) => Tap(Find(path), holdFrames);

    /// <summary>
    /// Taps the centre of an object: pointer down, <paramref name="holdFrames"/> frames, pointer up,
    /// one frame. Throws when something else is on top at that point (the tap would not reach it).
    /// </summary>
    public void Tap(SceneObject target, int holdFrames = 1)
    {
        EnsureDrawn();
        var point = ScreenCentre(target);
        var hit = HitAt(point);
        if (!IsWithin(hit, target))
        {
            throw new InvalidOperationException($"Tap on '{target}': the point ({point.X:0.#}, {point.Y:0.#}) hits {(hit == null ? "nothing" : $"'{hit}'")} instead.");
        }

        TapAt(point, holdFrames);
    }

    /// <summary>Taps a screen point, whatever is there.</summary>
    public void TapAt(Vector2 screen, int holdFrames = 1)
    {
        EnsureDrawn();
        Input.MovePointer(screen);
        Input.PressPointer(screen);
        Frames(Math.Max(1, holdFrames));
        Input.ReleasePointer(screen);
        Frames(1);
    }

    /// <summary>Types text into the focused field, then steps a frame.</summary>
    public void Type(string text)
    {
        Input.TypeText(text);
        Frames(1);
    }

    /// <summary>Taps a field to focus it, then types into it.</summary>
    public void TypeInto(string path, string text)
    {
        Tap(path);
        Type(text);
    }

    /// <summary>Presses a key (with modifiers) for the focused field, then steps a frame.</summary>
    public void Press(EKey key, EModifiers modifiers = EModifiers.None)
    {
        Input.PressKey(key, modifiers);
        Frames(1);
    }

    /// <summary>Turns the wheel over an object's centre (positive: away from the user), then steps a frame.</summary>
    public void Scroll(string path, float notches)
    {
        EnsureDrawn();
        var point = ScreenCentre(Find(path));
        Input.Scroll(point, notches);
        Frames(1);
    }

    /// <summary>Drags from an object's centre by <paramref name="screenDelta"/> pixels over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(string path, Vector2 screenDelta, int frames = 10)
    {
        EnsureDrawn();
        var start = ScreenCentre(Find(path));
        Input.MovePointer(start);
        Input.PressPointer(start);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(start + screenDelta * i / frames);
            Frames(1);
        }

        Input.ReleasePointer(start + screenDelta);
        Frames(1);
    }

    /// <summary>The shown texts of the labels the last frame drew, in draw order.</summary>
    public IReadOnlyList<string> VisibleTexts() => Ui.DrawList.VisibleTexts().Select(t => t.Text).ToList();

    /// <summary>Whether the last frame drew a label showing exactly <paramref name="text"/>.</summary>
    public bool IsTextVisible(string text) => Ui.DrawList.VisibleTexts().Exists(t => t.Text == text);

    /// <summary>Where the last frame drew a label showing exactly <paramref name="text"/>; null when it did not.</summary>
    public RectangleF? WhereIsText(string text)
    {
        foreach (var visible in Ui.DrawList.VisibleTexts())
        {
            if (visible.Text == text)
            {
                return visible.Bounds;
            }
        }

        return null;
    }

    /// <summary>The images and rects the last frame drew.</summary>
    public IReadOnlyList<VisibleImage> VisibleImages() => Ui.DrawList.VisibleImages();

    /// <summary>Whether the last frame drew anything of the object at <paramref name="path"/>.</summary>
    public bool IsDrawn(string path) => Ui.DrawList.Drew(Find(path));

    private void EnsureDrawn()
    {
        if (Ui.FramesDrawn == 0)
        {
            Frames(1);
        }
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }
}
