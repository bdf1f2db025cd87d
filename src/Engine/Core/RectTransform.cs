using System.Numerics;

namespace Engine.Core;

/// <summary>
/// The placement of an object on the canvas, in the phone engine's convention: y points up,
/// anchors are fractions of the parent's rect ((0,0) bottom-left, (1,1) top-right), the pivot is
/// a fraction of the object's own rect, and the anchored position places the pivot relative to
/// the anchor reference point. Rotation is in degrees: z turns the object, y turns it about the
/// vertical axis (drawn as a horizontal squeeze).
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;

    internal RectTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    /// <summary>Raised count of changes; layout and drawing caches compare it.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    public Vector3 LocalScale { get => _localScale; set => Set(ref _localScale, value); }

    public Vector3 LocalEulerAngles { get => _localEulerAngles; set => Set(ref _localEulerAngles, value); }

    /// <summary>The size of the parent's rect; the canvas root reports its own size.</summary>
    public Vector2 ParentSize => Owner.Parent?.Rect.Size ?? RootSize;

    /// <summary>The size a root object's parent is taken to have (the canvas reference size).</summary>
    public static Vector2 RootSize { get; set; } = new(1080, 1920);

    /// <summary>The object's own size: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size => SizeIn(ParentSize);

    /// <summary>The pivot's position in the parent's local space (origin at the parent's pivot).</summary>
    public Vector2 LocalPosition => LocalPositionIn(ParentSize, Owner.Parent?.Rect.Pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>The size this rect has inside a parent of <paramref name="parentSize"/> (tree walks pass it down).</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + _sizeDelta;

    /// <summary>The pivot's position inside a parent of the given size and pivot (origin at the parent's pivot).</summary>
    public Vector2 LocalPositionIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var anchorReference = new Vector2(
            _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X,
            _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
        return parentMin + anchorReference * parentSize + _anchoredPosition;
    }

    /// <summary>The pivot's position in canvas space (y up, origin at the canvas root's pivot).</summary>
    public Vector2 Position
    {
        get
        {
            var position = LocalPosition;
            for (var p = Owner.Parent; p != null; p = p.Parent)
            {
                position = p.Rect.TransformPoint(position);
            }

            return position;
        }

        set
        {
            var delta = value - Position;
            var scale = Vector2.One;
            for (var p = Owner.Parent; p != null; p = p.Parent)
            {
                scale *= new Vector2(p.Rect._localScale.X, p.Rect._localScale.Y);
            }

            // Rotations of ancestors are rare on this canvas; the move is undone through scale only.
            AnchoredPosition += new Vector2(scale.X == 0 ? 0 : delta.X / scale.X, scale.Y == 0 ? 0 : delta.Y / scale.Y);
        }
    }

    /// <summary>Maps a point of this object's local space into its parent's local space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var scaled = local * new Vector2(_localScale.X, _localScale.Y);
        var radians = _localEulerAngles.Z * MathF.PI / 180f;
        if (radians != 0)
        {
            var (sin, cos) = MathF.SinCos(radians);
            scaled = new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        }

        return scaled + LocalPosition;
    }

    /// <summary>Fills the parent: anchors at the corners, no size delta, centred.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal void MarkDirty() => Version++;

    internal void CopyFrom(RectTransform other)
    {
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _anchoredPosition = other._anchoredPosition;
        _sizeDelta = other._sizeDelta;
        _localScale = other._localScale;
        _localEulerAngles = other._localEulerAngles;
        Version++;
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Version++;
        }
    }
}
