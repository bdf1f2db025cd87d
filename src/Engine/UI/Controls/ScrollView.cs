using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rect unless set): dragged
/// by the pointer, turned by the wheel, gliding on after a drag with inertia, and always clamped
/// so the content covers the viewport (content smaller than the viewport stays at its start).
/// The content's anchored position may also be set from code; it is clamped in the layout stage.
/// <see cref="OnValueChanged"/> runs in the layout stage of every frame the position changed.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUiTicker
{
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastPosition;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _registered;

    public SceneObject? Content { get; set; }

    public SceneObject? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>The glide speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the content's anchored position when it changed since the last frame.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>The content's anchored position; set it to jump (clamped at once).</summary>
    public Vector2 ContentPosition
    {
        get => Content?.Rect.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content != null)
            {
                Content.Rect.AnchoredPosition = Clamp(value);
            }
        }
    }

    /// <summary>How far the content can move on each axis (content size less viewport size, at least 0).</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content == null)
            {
                return Vector2.Zero;
            }

            return Vector2.Max(Vector2.Zero, Content.Rect.Size - ViewportSize);
        }
    }

    /// <summary>The viewport's size in canvas units.</summary>
    public Vector2 ViewportSize => (Viewport ?? SceneObject).Rect.Size;

    /// <summary>Vertical position from 1 (top) to 0 (bottom), as the phone engine counts it.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange.Y;
            return range <= 0 ? 1 : 1 - Math.Clamp(Offset().Y / range, 0, 1);
        }

        set
        {
            var range = ScrollRange.Y;
            var target = (1 - Math.Clamp(value, 0, 1)) * range;
            ContentPosition += new Vector2(0, target - Offset().Y);
        }
    }

    int IUiTicker.TickOrder => 0;

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null)
        {
            return;
        }

        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.Rect.AnchoredPosition;
        _dragStartPointer = LocalPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content == null)
        {
            return;
        }

        var delta = LocalPointer(e.Position) - _dragStartPointer;
        var position = _dragStartContent + Mask(delta);
        Content.Rect.AnchoredPosition = Clamp(position);
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content == null)
        {
            return;
        }

        _velocity = Vector2.Zero;
        var step = e.ScrollDelta * WheelStep;
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        Content.Rect.AnchoredPosition = Clamp(Content.Rect.AnchoredPosition + delta);
    }

    void IUiTicker.BeforeLayout()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        var dt = Runtime.Time.UnscaledDeltaTime;
        var position = content.Rect.AnchoredPosition;
        if (!_dragging && Inertia && _velocity != Vector2.Zero && dt > 0)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1)
            {
                _velocity = Vector2.Zero;
            }

            var moved = Clamp(position + Mask(_velocity) * dt);
            if (Vertical && moved.Y != position.Y + _velocity.Y * dt)
            {
                _velocity.Y = 0;
            }

            if (Horizontal && moved.X != position.X + _velocity.X * dt)
            {
                _velocity.X = 0;
            }

            content.Rect.AnchoredPosition = moved;
        }
        else if (_dragging && dt > 0)
        {
            var current = (position - _lastPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, current, MathF.Min(1, dt * 10));
        }
        else if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }

        content.Rect.AnchoredPosition = Clamp(content.Rect.AnchoredPosition);
    }

    void IUiTicker.AfterLayout()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        content.Rect.AnchoredPosition = Clamp(content.Rect.AnchoredPosition);
        var position = content.Rect.AnchoredPosition;
        if (position != _lastPosition)
        {
            _lastPosition = position;
            OnValueChanged.Invoke(position);
        }
    }

    protected internal override void OnEnable()
    {
        UiSystem.Of(Runtime).AddTicker(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
        if (_registered)
        {
            UiSystem.Of(Runtime).RemoveTicker(this);
            _registered = false;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        OnValueChanged = new UiEvent<Vector2>();
        _registered = false;
    }

    /// <summary>How far the content has moved from its start: y down for vertical, x left for horizontal (both ≥ 0 when clamped).</summary>
    private Vector2 Offset()
    {
        if (Content == null)
        {
            return Vector2.Zero;
        }

        var (min, max) = Limits();
        var position = Content.Rect.AnchoredPosition;
        return new Vector2(max.X - position.X, position.Y - min.Y);
    }

    /// <summary>The content positions that keep it covering the viewport, per axis.</summary>
    private (Vector2 Min, Vector2 Max) Limits()
    {
        var content = Content!.Rect;
        var viewport = (Viewport ?? SceneObject).Rect;
        var viewportSize = viewport.Size;
        var contentSize = content.Size;

        // The content's edges at anchored position zero, in the viewport's space (y up).
        var viewportMin = -viewport.Pivot * viewportSize;
        var zero = content.AnchoredPosition;
        var local = ContentLocalPosition() - zero;
        var contentMin = local - content.Pivot * contentSize;
        var contentMax = contentMin + contentSize;
        var viewportMax = viewportMin + viewportSize;

        // Content smaller than the viewport keeps its start edge (left, top) on the viewport's.
        var minX = contentSize.X <= viewportSize.X ? viewportMin.X - contentMin.X : viewportMax.X - contentMax.X;
        var maxX = viewportMin.X - contentMin.X;
        var maxY = contentSize.Y <= viewportSize.Y ? viewportMax.Y - contentMax.Y : viewportMin.Y - contentMin.Y;
        var minY = viewportMax.Y - contentMax.Y;
        return (new Vector2(MathF.Min(minX, maxX), MathF.Min(minY, maxY)), new Vector2(MathF.Max(minX, maxX), MathF.Max(minY, maxY)));
    }

    private Vector2 ContentLocalPosition()
    {
        var content = Content!;
        var viewport = Viewport ?? SceneObject;
        if (content.Parent == viewport)
        {
            return content.Rect.LocalPosition;
        }

        // Content under another parent: compare through the screen.
        var toScreen = UiTransform.LocalToScreen(content);
        var fromScreen = UiTransform.LocalToScreen(viewport);
        Matrix3x2.Invert(fromScreen, out var inverse);
        return Vector2.Transform(Vector2.Transform(Vector2.Zero, toScreen), inverse);
    }

    private Vector2 Clamp(Vector2 position)
    {
        if (Content == null)
        {
            return position;
        }

        var (min, max) = Limits();
        return new Vector2(
            Horizontal ? Math.Clamp(position.X, min.X, max.X) : position.X,
            Vertical ? Math.Clamp(position.Y, min.Y, max.Y) : position.Y);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private Vector2 LocalPointer(Vector2 screen)
    {
        var matrix = UiTransform.LocalToScreen(Viewport ?? SceneObject);
        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;
    }
}
