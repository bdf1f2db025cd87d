/*
 * Renders the score into one buffer of samples. Render walks the melody and then the bars, and the
 * instrument methods convert beats to seconds and add a function of time to the shared Mix, which
 * sums the voices. The tables are indexed by bar or hold beats counted from the start of the loop,
 * so tempo, bar count and notes have to agree. Shaping the peaks and setting the final level come
 * last, because both depend on the loudest sample of the finished mix.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>
/// The background music: eight bars at 120 beats a minute in C major (C G Am F C G F G), a
/// marimba-like tune over electric-piano off-beat chords, a soft pad, a round bass and light
/// percussion. The loop is exactly 16 s. Every note's envelope closes before the loop's end and
/// the first notes rise from silence, so the join falls on the phrase boundary at a zero crossing;
/// the mix also wraps any overflow to its start, so it stays continuous.
/// </summary>
internal static class MusicLoop
{
    public const double BEAT = 0.5;
    public const int BARS = 8;
    public const double LENGTH = BARS * 4 * BEAT;

    /// <summary>
    /// Bass notes as MIDI numbers, one per bar. This table and _chords are both read by bar index,
    /// so each needs BARS entries.
    /// </summary>
    private static readonly int[] _roots = [48, 43, 45, 41, 48, 43, 41, 43];

    /// <summary>
    /// The chords are inverted to stay between 57 and 67, so the harmony moves in small steps; G,
    /// for example, is 59, 62, 67.
    /// </summary>
    private static readonly int[][] _chords =
    [
        [60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65],
        [60, 64, 67], [59, 62, 67], [57, 60, 65], [59, 62, 67],
    ];

    /// <summary>
    /// Start beat, length in beats and pitch. The last note ends at beat 31.5 of 32, leaving a
    /// short gap before the loop restarts.
    /// </summary>
    private static readonly Note[] _melody =
    [
        new(0, 0.5, 76), new(0.5, 0.5, 79), new(1, 1, 84), new(2, 0.5, 79), new(2.5, 0.5, 76), new(3, 1, 79),
        new(4, 0.5, 74), new(4.5, 0.5, 79), new(5, 1, 83), new(6, 0.5, 81), new(6.5, 0.5, 79), new(7, 1, 74),
        new(8, 0.5, 72), new(8.5, 0.5, 76), new(9, 1, 81), new(10, 0.5, 79), new(10.5, 0.5, 76), new(11, 1, 72),
        new(12, 0.5, 77), new(12.5, 0.5, 81), new(13, 0.75, 84), new(13.75, 0.25, 81), new(14, 2, 79),
        new(16, 0.5, 76), new(16.5, 0.5, 79), new(17, 1, 84), new(18, 0.5, 86), new(18.5, 0.5, 84), new(19, 1, 79),
        new(20, 0.5, 83), new(20.5, 0.5, 86), new(21, 0.5, 83), new(21.5, 0.5, 79), new(22, 1, 81), new(23, 1, 83),
        new(24, 0.5, 84), new(24.5, 0.5, 81), new(25, 1, 77), new(26, 0.5, 81), new(26.5, 0.5, 84), new(27, 1, 81),
        new(28, 1, 79), new(29, 0.5, 77), new(29.5, 0.5, 76), new(30, 1.5, 74),
    ];

    public static float[] Render()
    {
        var mix = new Mix(LENGTH, loop: true);
        foreach (var note in _melody)
        {
            Marimba(mix, note, 0.30);
        }

        for (var bar = 0; bar < BARS; bar++)
        {
            var beat = bar * 4;
            Pad(mix, beat, _chords[bar]);
            foreach (var offbeat in new[] { 0.5, 1.5, 2.5, 3.5 })
            {
                foreach (var pitch in _chords[bar])
                {
                    // At 0.4 beats, or 0.2 s, the chord ends before the next beat falls.
                    Keys(mix, new Note(beat + offbeat, 0.4, pitch));
                }
            }

            var root = _roots[bar];
            var last = bar == BARS - 1;
            Bass(mix, new Note(beat, 1, root));
            Bass(mix, new Note(beat + 1.5, 0.5, root));
            Bass(mix, new Note(beat + 2, 1, root + 7));
            // The last bar ends on 43 + 4 = 47, a semitone below the 48 that opens the loop, so it
            // leads back in. Its 0.9 beats end at beat 31.9, still inside the loop.
            Bass(mix, new Note(beat + 3, last ? 0.9 : 0.75, last ? root + 4 : root));
            Percussion(mix, beat);
        }

        // SoftClip leaves the peak at tanh(1.2), about 0.83, so Normalize has to follow it to
        // bring the peak to 0.7.
        SoftClip(mix.Samples);
        Normalize(mix.Samples, 0.7);
        return mix.Samples;
    }

    private static void Marimba(Mix mix, Note note, double level)
    {
        var f = Hz(note.Pitch);
        var length = note.Beats * BEAT;
        mix.Add(note.Beat * BEAT, length, t =>
        {
            // The upper partials die away much faster than the fundamental, which gives a bright
            // strike and a mellow ring.
            var tone = Sine(f, t) * Decay(t, 0.35) + (0.25 * Sine(4 * f, t) * Decay(t, 0.05)) + (0.05 * Sine(10 * f, t) * Decay(t, 0.01));
            // The release is capped at half the note so that short notes still get a fade in. The
            // shortest melody note, a quarter beat of 0.125 s, still gets the full 0.06 s.
            return level * Gate(t, length, 0.002, Math.Min(0.06, length / 2)) * tone;
        });
    }

    private static void Keys(Mix mix, Note note)
    {
        var f = Hz(note.Pitch);
        var length = note.Beats * BEAT;
        mix.Add(note.Beat * BEAT, length, t =>
        {
            var tone = Sine(f, t) + (0.35 * Sine(2 * f, t) * Decay(t, 0.08)) + (0.1 * Sine(3 * f, t) * Decay(t, 0.04));
            return 0.07 * Gate(t, length, 0.004, 0.06) * Decay(t, 0.15) * tone;
        });
    }

    private static void Pad(Mix mix, double beat, int[] chord)
    {
        const double LENGTH_SECONDS = 4 * BEAT;
        foreach (var pitch in chord)
        {
            // The pad sounds an octave above the written chord. Its second sine is 0.3% sharp, so
            // the pair slowly beats: pitch 57 becomes 440 Hz and beats about 1.3 times a second.
            var f = Hz(pitch + 12);
            mix.Add(beat * BEAT, LENGTH_SECONDS, t =>
                0.025 * Gate(t, LENGTH_SECONDS, 0.4, 0.5) * (Sine(f, t) + Sine(f * 1.003, t) + (0.2 * Sine(2 * f, t))));
        }
    }

    private static void Bass(Mix mix, Note note)
    {
        var f = Hz(note.Pitch);
        var length = note.Beats * BEAT;
        mix.Add(note.Beat * BEAT, length, t =>
        {
            var tone = Sine(f, t) + (0.3 * Sine(2 * f, t)) + (0.08 * Sine(3 * f, t));
            return 0.32 * Gate(t, length, 0.008, 0.05) * Decay(t, 0.4) * tone;
        });
    }

    private static void Percussion(Mix mix, double beat)
    {
        foreach (var kick in new[] { 0.0, 2.0 })
        {
            var phase = 0.0;
            mix.Add((beat + kick) * BEAT, 0.18, t =>
            {
                // The frequency falls from 118 Hz towards 48 Hz, so the phase is summed sample by
                // sample; multiplying a changing frequency by t would bend the pitch wrongly. This
                // relies on Mix.Add calling the voice once per sample, in order.
                phase += 2 * Math.PI * (48 + (70 * Decay(t, 0.03))) / SAMPLE_RATE;
                return 0.25 * Gate(t, 0.18, 0.002, 0.06) * Decay(t, 0.07) * Math.Sin(phase);
            });
        }

        foreach (var snap in new[] { 1.0, 3.0 })
        {
            // Noise and filter carry state from sample to sample, so each hit gets its own pair.
            // The seed comes from the position in the score, which varies the hits yet repeats
            // them on every run.
            var noise = new Noise((uint)(1000 + (beat * 4) + snap));
            var filter = new BandPass(1.4);
            mix.Add((beat + snap) * BEAT, 0.12, t =>
                0.16 * Gate(t, 0.12, 0.001, 0.05) * Decay(t, 0.03) * filter.Process(noise.Next(), 1800));
        }

        for (var eighth = 0; eighth < 8; eighth++)
        {
            var noise = new Noise((uint)(5000 + (beat * 8) + eighth));
            var filter = new BandPass(2.5);
            // The off-beat eighths are the louder ones.
            var level = eighth % 2 == 1 ? 0.05 : 0.03;
            mix.Add((beat + (eighth * 0.5)) * BEAT, 0.06, t =>
                level * Gate(t, 0.06, 0.001, 0.03) * Decay(t, 0.015) * filter.Process(noise.Next(), 7000));
        }
    }

    /// <summary>Rounds off the loudest peaks; keeps zero at zero.</summary>
    private static void SoftClip(float[] samples)
    {
        var max = samples.Max(Math.Abs);
        // A silent buffer is left alone, as the division below would turn it into NaN.
        if (max <= 0)
        {
            return;
        }

        for (var i = 0; i < samples.Length; i++)
        {
            // Dividing by max makes the curve independent of the mix level. The peak maps to about
            // 0.83 and a half-peak sample to 0.54, so quieter parts gain relative to the peaks.
            samples[i] = (float)Math.Tanh(1.2 * samples[i] / max);
        }
    }
}
