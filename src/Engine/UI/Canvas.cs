using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of the UI: its object fills the reference rect (1080 × 1920 unless set), which is
/// scaled into the window to fit its width or height and letterboxed. The fit follows every
/// window resize. Screen points are window pixels, y down; canvas points have y up and their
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

    /// <summary>0 when the canvas matches the window's width, 1 when it matches its height.</summary>
    public float Match => Ui.Fit.Match;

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
