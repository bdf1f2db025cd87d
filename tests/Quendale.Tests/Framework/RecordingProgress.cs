namespace Quendale.Tests.Framework;

/// <summary>A progress receiver that keeps every report, synchronously.</summary>
public sealed class RecordingProgress : IProgress<float>
{
    public List<float> Reports { get; } = [];

    public Action<float>? OnReport { get; set; }

    public void Report(float value)
    {
        Reports.Add(value);
        OnReport?.Invoke(value);
    }
}
