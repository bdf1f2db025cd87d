using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Input;

/// <summary>
/// Pointer and keyboard input for one runtime's UI. The host (window or test) queues input at any
/// time on the main thread; the input stage of the next frame dispatches it in order: the topmost
/// raycast target under the pointer gets down, up, click, drag, wheel and enter/exit, each bubbling
/// up to the first object with a handler for it; keys and typed text go to the focused target.
/// With nothing focused, Escape and Enter press the button marked for them (<see cref="KeyShortcut"/>).
/// Every handler runs in a guard.
/// </summary>
public sealed class InputSystem
{
    /// <summary>How far (screen pixels) a held pointer moves before it drags.</summary>
    public const float DRAG_THRESHOLD = 10f;

    private readonly UiSystem _ui;
    private readonly PointerEvent _event = new();
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _newHovered = [];
    private List<QueuedInput> _queue = [];
    private List<QueuedInput> _dispatching = [];
    private SceneObject? _pressObject;
    private SceneObject? _clickObject;
    private SceneObject? _dragObject;

    internal InputSystem(UiSystem ui) => _ui = ui;

    /// <summary>Where the clipboard lives; in memory unless a window host sets the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The pointer's last known screen position.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The target that gets keys and typed text, if any.</summary>
    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>The topmost raycast target under the pointer as of the last dispatched event.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>Whether a raycast target of the UI is under the pointer now.</summary>
    public bool IsPointerOverUi => Raycaster.Raycast(_ui, PointerPosition) != null;

    /// <summary>The raycast target under a screen point now, or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => Raycaster.Raycast(_ui, screenPoint);

    public void MovePointer(Vector2 screen) => Enqueue(EInputEventKind.Move, screen);

    public void PressPointer(Vector2 screen) => Enqueue(EInputEventKind.Down, screen);

    public void ReleasePointer(Vector2 screen) => Enqueue(EInputEventKind.Up, screen);

    /// <summary>Queues a wheel turn at a screen point, in notches (positive away from the user).</summary>
    public void Scroll(Vector2 screen, float notches) => _queue.Add(new QueuedInput(EInputEventKind.Scroll, screen, notches, EKey.None, EModifiers.None, null));

    public void PressKey(EKey key, EModifiers modifiers = EModifiers.None) =>
        _queue.Add(new QueuedInput(EInputEventKind.Key, default, 0, key, modifiers, null));

    /// <summary>Queues typed text (any Unicode) for the focused target.</summary>
    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _queue.Add(new QueuedInput(EInputEventKind.Text, default, 0, EKey.None, EModifiers.None, text));
        }
    }

    /// <summary>Gives keyboard focus to a target (null: to nothing); the old one gets its blur first. Takes effect at once.</summary>
    public void SetFocus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(target, Focused))
        {
            return;
        }

        var old = Focused;
        Focused = target;
        if (old != null)
        {
            Guard.Run(old.OnBlur, "keyboard blur");
        }

        if (target != null && ReferenceEquals(Focused, target))
        {
            Guard.Run(target.OnFocus, "keyboard focus");
        }
    }

    internal void Dispatch()
    {
        if (Focused is Component { IsActiveAndEnabled: false })
        {
            SetFocus(null);
        }

        (_queue, _dispatching) = (_dispatching, _queue);
        foreach (var input in _dispatching)
        {
            switch (input.Kind)
            {
                case EInputEventKind.Move:
                    Move(input.Position);
                    break;
                case EInputEventKind.Down:
                    Move(input.Position);
                    Down(input.Position);
                    break;
                case EInputEventKind.Up:
                    Move(input.Position);
                    Up(input.Position);
                    break;
                case EInputEventKind.Scroll:
                    Move(input.Position);
                    Wheel(input.Value);
                    break;
                case EInputEventKind.Key:
                    if (Focused is { } keyTarget)
                    {
                        var (key, modifiers) = (input.Key, input.Modifiers);
                        Guard.Run(() => keyTarget.OnKey(key, modifiers), $"key {key}");
                    }
                    else if (input.Key is EKey.Escape or EKey.Enter && input.Modifiers == EModifiers.None)
                    {
                        PressShortcut(input.Key);
                    }

                    break;
                case EInputEventKind.Text:
                    if (Focused is { } textTarget)
                    {
                        Guard.Run(textTarget.OnText, input.Text!, "typed text");
                    }

                    break;
            }
        }

        _dispatching.Clear();
    }

    /// <summary>Clicks the button a key is marked on, as a tap on its centre would, without moving the pointer.</summary>
    private void PressShortcut(EKey key)
    {
        if (IsPointerDown || KeyShortcut.Target(_ui, key) is not { } target)
        {
            return;
        }

        var (position, hit) = (_event.Position, _event.Hit);
        _event.Position = _event.PressPosition = UiTransform.ScreenCentre(target);
        _event.Hit = target;
        _event.EligibleForClick = true;
        Send<IPointerClickHandler>(target, static (h, e) => h.OnPointerClick(e));
        (_event.Position, _event.Hit) = (position, hit);
    }

    private void Enqueue(EInputEventKind kind, Vector2 position)
    {
        if (kind == EInputEventKind.Move && _queue.Count > 0 && _queue[^1].Kind == EInputEventKind.Move)
        {
            _queue[^1] = _queue[^1] with { Position = position };
            return;
        }

        _queue.Add(new QueuedInput(kind, position, 0, EKey.None, EModifiers.None, null));
    }

    private void Move(Vector2 position)
    {
        _event.Delta = position - PointerPosition;
        _event.Position = position;
        PointerPosition = position;
        var hit = Raycaster.Raycast(_ui, position);
        _event.Hit = hit;
        UpdateHover(hit);
        if (!IsPointerDown)
        {
            return;
        }

        if (!IsDragging && _dragObject != null && Vector2.Distance(position, _event.PressPosition) >= DRAG_THRESHOLD)
        {
            IsDragging = true;
            _event.IsDragging = true;
            Send<IBeginDragHandler>(_dragObject, static (h, e) => h.OnBeginDrag(e));
            if (_pressObject != null && _pressObject != _dragObject)
            {
                Send<IPointerUpHandler>(_pressObject, static (h, e) => h.OnPointerUp(e));
                _event.EligibleForClick = false;
                _pressObject = null;
                _event.Pressed = null;
            }
        }

        if (IsDragging && _dragObject != null)
        {
            Send<IDragHandler>(_dragObject, static (h, e) => h.OnDrag(e));
        }
    }

    private void Down(Vector2 position)
    {
        var hit = _event.Hit;
        _event.PressPosition = position;
        _event.EligibleForClick = true;
        _event.IsDragging = false;
        IsPointerDown = true;
        IsDragging = false;

        var focus = FindComponent<IKeyboardTarget>(hit, static t => t.CanFocus);
        SetFocus(focus);

        var downObject = FindHandler<IPointerDownHandler>(hit);
        _clickObject = FindHandler<IPointerClickHandler>(hit);
        _pressObject = downObject ?? _clickObject;
        _dragObject = FindDragHandler(hit);
        _event.Pressed = _pressObject;
        if (downObject != null)
        {
            Send<IPointerDownHandler>(downObject, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Up(Vector2 position)
    {
        _ = position;
        if (!IsPointerDown)
        {
            return;
        }

        if (_pressObject != null)
        {
            Send<IPointerUpHandler>(_pressObject, static (h, e) => h.OnPointerUp(e));
        }

        var clickNow = FindHandler<IPointerClickHandler>(_event.Hit);
        if (_event.EligibleForClick && _clickObject != null && clickNow == _clickObject)
        {
            Send<IPointerClickHandler>(_clickObject, static (h, e) => h.OnPointerClick(e));
        }

        if (IsDragging && _dragObject != null)
        {
            Send<IEndDragHandler>(_dragObject, static (h, e) => h.OnEndDrag(e));
        }

        IsPointerDown = false;
        IsDragging = false;
        _event.IsDragging = false;
        _event.Pressed = null;
        _pressObject = _clickObject = _dragObject = null;
    }

    private void Wheel(float notches)
    {
        _event.ScrollDelta = notches;
        var target = FindHandler<IScrollHandler>(_event.Hit);
        if (target != null)
        {
            Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
        }

        _event.ScrollDelta = 0;
    }

    private void UpdateHover(SceneObject? hit)
    {
        Hovered = hit;
        _newHovered.Clear();
        for (var o = hit; o != null; o = o.Parent)
        {
            _newHovered.Add(o);
        }

        foreach (var old in _hovered)
        {
            if (!_newHovered.Contains(old) && old.IsAlive)
            {
                Send<IPointerExitHandler>(old, static (h, e) => h.OnPointerExit(e));
            }
        }

        for (var i = _newHovered.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(_newHovered[i]))
            {
                Send<IPointerEnterHandler>(_newHovered[i], static (h, e) => h.OnPointerEnter(e));
            }
        }

        _hovered.Clear();
        _hovered.AddRange(_newHovered);
    }

    /// <summary>The hit object or its nearest ancestor with an enabled handler of type <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is T && components[c].Enabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindDragHandler(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is IDragHandler { AcceptsDrag: true } && components[c].Enabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static T? FindComponent<T>(SceneObject? hit, Func<T, bool> accept) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is T target && components[c].Enabled && accept(target))
                {
                    return target;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on one object, each in a guard.</summary>
    private void Send<T>(SceneObject target, Action<T, PointerEvent> call) where T : class
    {
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is T handler && components[c].Enabled)
            {
                try
                {
                    call(handler, _event);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }
    }
}
