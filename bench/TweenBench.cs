/*
 * Compares one step of two runtimes, the first left alone as the baseline and the second created
 * just before the tweens are built. Setup makes each tween loop without end, so none runs out
 * while frames are being measured. Both runtimes advance by a fixed sixtieth of a second per step,
 * whatever the real time taken.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweens;

namespace Quendale.Bench;

/// <summary>
/// The cost of one frame with 1,000 tweens running forever: slides, scales, turns, fades,
/// virtual floats and small sequences with callbacks, in equal shares. The empty frame is the baseline.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const int TWEENS = 1000;

    private Runtime _empty = null!;
    private Runtime _busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime(fixedDelta: 1.0 / 60);
        _busy = new Runtime(fixedDelta: 1.0 / 60);
        var root = new SceneObject("Canvas");
        var sink = 0f;
        for (var i = 0; i < TWEENS; i++)
        {
            var rect = new SceneObject($"Item {i}", root).Rect;
            // Seven durations from 0.5 to 1.1 seconds keep the loops from all ending on the same
            // frame; i = 9 gives 0.5 + 2 * 0.1 = 0.7.
            var duration = 0.5f + i % 7 * 0.1f;
            Tween tween = (i % 6) switch
            {
                0 => rect.MoveAnchored(new Vector2(300, 200), duration),
                1 => rect.ScaleTo(1.5f, duration).SetEase(EEase.OutBack),
                2 => rect.RotateZ(45, duration).SetEase(EEase.InOutSine),
                3 => new Fader().FadeTo(0, duration),
                4 => Tween.Virtual(0, 100, duration, v => sink = v).SetEase(EEase.Linear),
                _ => Tween.Sequence()
                    .Append(rect.RotateY(180, duration))
                    .AppendCallback(() => sink++)
                    .Join(rect.ScaleTo(0.9f, duration / 2))
                    .AppendInterval(0.1f),
            };
            // Because 6 is even, a kind keeps one loop type: cases 0, 2 and 4 are Yoyo, cases 1, 3
            // and 5 Restart.
            tween.SetLoops(-1, i % 2 == 0 ? ELoopType.Yoyo : ELoopType.Restart);
        }

        _busy.Step();
        _ = sink;
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();

    [Benchmark]
    public void FrameWith1000Tweens() => _busy.Step();

    private sealed class Fader : IAlphaTarget
    {
        public float Alpha { get; set; } = 1;
    }
}
