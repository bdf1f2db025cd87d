using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of the UI: its object fills the reference rect (1080 × 1920 unless set), which is
/// scaled into the window by its width or its height (<see cref="Match"/>) and centred, with bars
/// where it does not fill the window. The fit follows every window resize. Screen points are window pixels, y down; canvas points have y up and their
/// origin at the canvas centre.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            if (IsAlive)
            {
                Ui.ReferenceSize = value;
            }
        }
    }

    /// <summary>
    /// The width-or-height match: 0 scales the canvas by the window's width, 1 by its height,
    /// values between blend the two. 0 unless the scene sets it.
    /// </summary>
    public float Match
    {
        get => Ui.Match;
        set => Ui.Match = value;
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Ui.Fit.Scale;

    public UiSystem Ui => UiSystem.Of(Runtime);

    /// <summary>Makes a root object named "Canvas" with a canvas on it.</summary>
    public static Canvas Create(string name = "Canvas")
    {
        var root = new SceneObject(name);
        return root.AddComponent<Canvas>();
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => Ui.Fit.ToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Ui.Fit.ToScreen(canvas);

    protected internal override void Awake()
    {
        Ui.ReferenceSize = _referenceResolution;
        Rect.Stretch();
        Rect.Pivot = new Vector2(0.5f, 0.5f);
    }
}
