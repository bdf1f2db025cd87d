using System.Numerics;
using Engine.Core;
using Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Modules.UI;

/// <summary>
/// Fits its panel into the screen's safe area by setting the panel's anchors. Applied at creation
/// and again whenever the window size, orientation or safe area changes. On the desktop the safe
/// area is the whole window.
/// </summary>
public sealed class SafeArea : Component
{
    private RectTransform? _panel;
    private RectangleF _lastSafeArea;
    private (int X, int Y) _lastScreenSize;
    private EScreenOrientation _lastOrientation = EScreenOrientation.AutoRotation;

    /// <summary>The anchors that fit <paramref name="area"/> into <paramref name="screen"/>; null for a screen under one pixel or an area that would give a negative anchor.</summary>
    public static (Vector2 Min, Vector2 Max)? AnchorsFor(RectangleF area, Vector2 screen)
    {
        if (screen.X < 1 || screen.Y < 1)
        {
            return null;
        }

        var min = new Vector2(area.X / screen.X, area.Y / screen.Y);
        var max = new Vector2((area.X + area.Width) / screen.X, (area.Y + area.Height) / screen.Y);
        var values = new[] { min.X, min.Y, max.X, max.Y };
        return values.Any(v => float.IsNaN(v) || v < 0) ? null : (min, max);
    }

    /// <summary>Applies <paramref name="r"/> (screen pixels) to the panel's anchors, unless the result would be invalid.</summary>
    internal void ApplySafeArea(RectangleF r)
    {
        _lastSafeArea = r;
        if (_panel != null && AnchorsFor(r, Screen) is var (min, max))
        {
            _panel.AnchorMin = min;
            _panel.AnchorMax = max;
        }
    }

    protected override void Awake()
    {
        _panel = Rect;
        Refresh();
    }

    protected override void Update() => Refresh();

    private Vector2 Screen => UiSystem.Of(Runtime).ScreenSize;

    private void Refresh()
    {
        var screen = Screen;
        var size = ((int)screen.X, (int)screen.Y);
        var orientation = screen.Y >= screen.X ? EScreenOrientation.Portrait : EScreenOrientation.Landscape;
        var area = new RectangleF(0, 0, screen.X, screen.Y);
        if (area != _lastSafeArea || size != _lastScreenSize || orientation != _lastOrientation)
        {
            _lastScreenSize = size;
            _lastOrientation = orientation;
            ApplySafeArea(area);
        }
    }
}
