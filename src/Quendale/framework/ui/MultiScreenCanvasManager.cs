using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// Fits the UI scaling to the window's shape: a window wider than the reference shape matches
/// the height (1), any other the width (0), so the whole design stays on screen. Set up on the
/// first frame; a desktop window can be resized, so the match is set again whenever the window's
/// shape crosses the reference shape.
/// </summary>
public sealed class MultiScreenCanvasManager : Component
{
    /// <summary>The design size of the UI.</summary>
    public Vector2 referenceResolution = new(1080, 1920);

    private Canvas? _canvasScaler;
    private bool _wider;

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
        if (_canvasScaler != null && MatchFor(_canvasScaler.Ui.ScreenSize, referenceResolution) == 1 != _wider)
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

        _canvasScaler.ReferenceResolution = referenceResolution;
        var match = MatchFor(_canvasScaler.Ui.ScreenSize, referenceResolution);
        _wider = match == 1;
        _canvasScaler.Match = match;
    }
}
