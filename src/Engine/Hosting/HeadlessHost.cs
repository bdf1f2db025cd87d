using Engine.Platform;

namespace Engine.Hosting;

/// <summary>Runs a runtime with no window: fixed-length frames on a manual clock.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(double frameLength = 1.0 / 60)
    {
        FrameLength = frameLength;
        Runtime = new Runtime(fixedDelta: frameLength);
    }

    public double FrameLength { get; }

    public Runtime Runtime { get; }

    /// <summary>Steps <paramref name="frames"/> frames (or until quit is requested), then quits.</summary>
    public int Run(int frames)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Runtime.Step();
            if (i == 0)
            {
                Log.Info($"Headless: first frame done {Application.SinceStart.TotalMilliseconds:0} ms after start");
            }
        }

        Runtime.Quit();
        Log.Info($"Headless run ended after {Runtime.Time.FrameCount} frames");
        return 0;
    }
}
