using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A fresh runtime with a canvas fitted to a window of the given size (by its height when the
/// window is wider than the canvas's shape, else by its width), and a driver for it.
/// </summary>
public sealed class UiFixture
{
    public UiFixture(float width = 540, float height = 960)
    {
        Host = new HeadlessHost();
        Driver = new UiDriver(Host);
        Driver.ScreenSize = new Vector2(width, height);
        Canvas = Engine.UI.Canvas.Create();
        Canvas.Match = width / height > 1080f / 1920f ? 1 : 0;
    }

    public HeadlessHost Host { get; }

    public UiDriver Driver { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    public UiSystem Ui => Driver.Ui;

    public void Frame(int count = 1) => Driver.Frames(count);
}
