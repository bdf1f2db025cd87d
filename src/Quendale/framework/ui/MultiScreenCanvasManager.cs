using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// Fits the UI scaling to the window's shape: a window wider than the reference shape matches
/// the height (1), any other the width (0). Set up on the first frame and followed on every resize.
/// </summary>
public sealed class MultiScreenCanvasManager : Component
{
    /// <summary>The design size of the UI.</summary>
    public Vector2 referenceResolution = new(1080, 1920);

    private Canvas? _canvasScaler;
    private Vector2 _screen;

    /// <summary>The width-or-height match in force: 0 matches the width, 1 the height.</summary>
    public float Match { get; private set; }

    /// <summary>1 when the screen is wider than the reference shape, else 0 (an equal shape matches the width).</summary>
    public static float MatchFor(Vector2 screen, Vector2 reference)
    {
        var screenRatio = screen.Y > 0 ? screen.X / screen.Y : 0;
        var referenceRatio = reference.Y > 0 ? reference.X / reference.Y : 0;
        return screenRatio > referenceRatio ? 1f : 0f;
    }

    protected override void Start() => ConfigureCanvasScaler();

    protected override void Update()
    {
        if (_canvasScaler != null && _canvasScaler.Ui.ScreenSize != _screen)
        {
            ConfigureCanvasScaler();
        }
    }

    private void ConfigureCanvasScaler()
    {
        _canvasScaler ??= GetComponent<Canvas>();
        if (_canvasScaler == null)
        {
            return;
        }

        // The canvas itself scales to the window with the same rule; it is given our reference size.
        _canvasScaler.ReferenceResolution = referenceResolution;
        _screen = _canvasScaler.Ui.ScreenSize;
        Match = MatchFor(_screen, referenceResolution);
    }
}
