namespace SoundGen;

/// <summary>A state-variable filter; its band-pass output, with a cutoff that may change every sample.</summary>
internal sealed class BandPass(double q)
{
    private readonly double _damping = 1 / q;
    private double _low;
    private double _band;

    public double Process(double input, double cutoff)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(cutoff, Synth.SAMPLE_RATE / 6.0) / Synth.SAMPLE_RATE);
        _low += f * _band;
        var high = input - _low - (_damping * _band);
        _band += f * high;
        return _band;
    }
}
