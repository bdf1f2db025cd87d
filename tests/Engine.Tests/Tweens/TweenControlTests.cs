/*
 * Checks how a tween behaves when it is killed, paused, restarted, frozen by the time scale,
 * robbed of its target or hit by a throwing callback. Tweens are made through calls that take no
 * runtime argument, and the tests then drive them by stepping the runtime. A step is a quarter
 * second, so a one-second linear tween to 100 gains 25 each time. Callbacks append words to a
 * shared list, whose content and order show which events fired. xUnit builds a new instance for
 * each test case, so neither the runtime nor the list carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Tweens;
using Xunit;

namespace Engine.Tests.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// 0.25 is exact in binary, so four steps make exactly one second and no rounding shifts the
    /// step on which a tween ends.
    /// </summary>
    private readonly Runtime _runtime = new(fixedDelta: 0.25);
    private readonly List<string> _log = [];

    /// <summary>
    /// "sequence" has no arm of its own in the switch below: the discard arm makes it. A kind added
    /// here without an arm would therefore be tested as a sequence.
    /// </summary>
    public static TheoryData<string> ZeroLengthKinds => ["value", "from", "delayed call", "sequence"];

    [Theory]
    [MemberData(nameof(ZeroLengthKinds))]
    public void Zero_length_tween_completes_at_the_next_update_never_inside_the_call(string kind)
    {
        var rect = new SceneObject("Knob").Rect;
        rect.AnchoredPosition = new Vector2(10, 0);
        Tween tween = kind switch
        {
            "value" => rect.MoveAnchoredX(50, 0),
            "from" => rect.MoveAnchoredX(50, 0).From(),
            "delayed call" => Tween.DelayedCall(0, () => rect.AnchoredPosition = new Vector2(50, 0)),
            _ => Tween.Sequence().Append(rect.MoveAnchoredX(50, 0)).AppendCallback(() => _log.Add("callback")),
        };
        tween.OnComplete(() => _log.Add("complete"));
        // From() puts the rect at 50 at once and runs back to where it stood, so that kind ends on
        // 10 and the others on 50.
        var expected = kind == "from" ? 10 : 50;

        Assert.Empty(_log);
        Assert.True(tween.IsActive);
        // Before the step "from" reads 50 and the other kinds still read 10, so each is away from
        // its own end value.
        Assert.NotEqual(expected, rect.AnchoredPosition.X);

        _runtime.Step();

        Assert.Equal(expected, rect.AnchoredPosition.X);
        Assert.Equal(kind == "sequence" ? ["callback", "complete"] : ["complete"], _log);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, false, 25f, "kill")]
    [InlineData(true, false, 100f, "complete kill")]
    [InlineData(false, true, 25f, "kill")]
    [InlineData(true, true, 100f, "end complete kill")]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes(bool complete, bool inSequence, float expected, string events)
    {
        var value = 0f;
        var move = Tween.Virtual(0, 100, 1, v => value = v).SetEase(EEase.Linear);
        Tween tween = inSequence ? Tween.Sequence().Append(move).AppendCallback(() => _log.Add("end")) : move;
        tween.OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));
        _runtime.Step();

        // One step has brought the value to 25. Kill(false) leaves it there; Kill(true) jumps to
        // 100 and, in a sequence, also runs the callback appended after the move, before the
        // complete and kill events.
        tween.Kill(complete);
        // One more step would expose a killed tween that still moves or fires an event twice.
        _runtime.Step();

        Assert.Equal(expected, value, 0.001f);
        Assert.Equal(events, string.Join(" ", _log));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_forever_yoyo_ends_its_pass_forwards()
    {
        var value = 0f;
        var tween = Tween.Virtual(0, 100, 1, v => value = v).SetLoops(-1, ELoopType.Yoyo);
        _runtime.Run(1.5, 0.25);

        // At 1.5 seconds the tween is halfway through its second pass, which runs from 100 back to
        // 0. Completing must still land on 100, the forward end, because an endless tween has no
        // last pass to end on.
        tween.Kill(complete: true);

        Assert.Equal(100, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Pause_holds_play_resumes_and_restart_replays_from_the_start()
    {
        var value = 0f;
        var tween = Tween.Virtual(0, 100, 1, v => value = v).SetEase(EEase.Linear);
        _runtime.Step();

        tween.Pause();
        // A full second passes while paused. The value must stay at 25, and that second must not
        // be made up after Play, when one step leads to 50.
        _runtime.Run(1, 0.25);
        Assert.Equal(25, value, 0.001f);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _runtime.Step();
        Assert.Equal(50, value, 0.001f);

        tween.Restart();
        // Restart writes the start value inside the call, before any step.
        Assert.Equal(0, value);
        _runtime.Step();
        Assert.Equal(25, value, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Kill_by_target_stops_every_tween_of_that_object_and_no_other(bool byRect)
    {
        var screen = new SceneObject("Screen");
        var other = new SceneObject("Other");
        var slide = screen.Rect.MoveAnchoredX(100, 1);
        var zoom = screen.Rect.ScaleTo(2, 1).OnKill(() => _log.Add("zoom killed"));
        var elsewhere = other.Rect.MoveAnchoredX(100, 1);
        _runtime.Step();
        Assert.True(Tween.IsTweening(screen));

        // The target may be given as the scene object or as its rect. Both must find the same two
        // tweens, though both were started through the rect.
        var killed = Tween.Kill(byRect ? screen.Rect : screen);

        Assert.Equal(2, killed);
        Assert.False(slide.IsActive || zoom.IsActive);
        Assert.True(elsewhere.IsActive);
        Assert.False(Tween.IsTweening(screen.Rect));
        // Killing by target raises OnKill just as killing the tween itself does.
        Assert.Equal(["zoom killed"], _log);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_while_real_time_ones_run()
    {
        var game = 0f;
        var real = 0f;
        Tween.Virtual(0, 100, 1, v => game = v).SetEase(EEase.Linear);
        Tween.Virtual(0, 100, 1, v => real = v).SetEase(EEase.Linear).SetRealTime();
        Tween.DelayedCall(0.5f, () => _log.Add("game call"));
        Tween.DelayedCall(0.5f, () => _log.Add("real call"), realTime: true);
        // The scale is set after the tweens are made, so they must read it on each update and not
        // keep the value from their creation.
        _runtime.Time.TimeScale = 0;

        _runtime.Step();
        _runtime.Step();

        Assert.Equal(0, game);
        // Two steps give 0.5 seconds of real time: half of the real-time tween, and just enough
        // for the real-time call to fall due.
        Assert.Equal(50, real, 0.001f);
        Assert.Equal(["real call"], _log);

        _runtime.Time.TimeScale = 1;
        _runtime.Step();
        // Game time goes on from where it froze, so one step gives 25 and not 75.
        Assert.Equal(25, game, 0.001f);
    }

    [Fact]
    public void Callback_may_kill_a_tween_deactivate_an_object_and_make_a_tween_that_starts_next_update()
    {
        var panel = new SceneObject("Panel");
        var dot = new SceneObject("Dot", panel);
        var other = 0f;
        var made = 0f;
        var victim = Tween.Virtual(0, 100, 1, v => other = v).SetEase(EEase.Linear);
        var onHidden = dot.Rect.MoveAnchoredX(100, 1).SetEase(EEase.Linear);
        Tween.DelayedCall(0.25f, () =>
        {
            victim.Kill();
            panel.SetActive(false);
            Tween.Virtual(0, 100, 1, v => made = v).SetEase(EEase.Linear);
        });

        _runtime.Step();
        // The victim may or may not have moved before the callback killed it, so its value is
        // recorded instead of assumed.
        var frozen = other;
        // A tween made during an update waits for the next one. It then gets two steps, which is
        // why it reads 50 below.
        Assert.Equal(0, made);

        _runtime.Step();
        _runtime.Step();

        Assert.False(victim.IsActive);
        Assert.Equal(frozen, other);
        Assert.Equal(50, made, 0.001f);
        Assert.False(dot.ActiveInHierarchy);
        // The parent was inactive for the later steps, yet the tween ran through all three: 3 × 25
        // = 75.
        Assert.Equal(75, dot.Rect.AnchoredPosition.X, 0.001f);
        Assert.True(onHidden.IsActive);
    }

    [Fact]
    public void Destroyed_target_ends_its_tween_silently()
    {
        var card = new SceneObject("Card");
        var tween = card.Rect.RotateY(180, 1).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));
        _runtime.Step();
        // Opened before the destruction, so that a message logged by Destroy or by the following
        // update would be caught.
        using var capture = Log.Capture();

        card.Destroy();
        _runtime.Step();

        Assert.False(tween.IsActive);
        Assert.False(Tween.IsTweening(card));
        // Unlike Kill, the loss of the target raises neither OnComplete nor OnKill.
        Assert.Empty(_log);
        Assert.Empty(capture.Entries);
    }

    [Fact]
    public void Throwing_callback_is_logged_and_the_frame_carries_on()
    {
        var value = 0f;
        // Made before the healthy tween, so its exception comes up while that one still has to be
        // updated. The throwing tween must also still end and raise OnKill.
        Tween.DelayedCall(0, () => throw new InvalidOperationException("boom")).OnKill(() => _log.Add("killed"));
        Tween.Virtual(0, 100, 1, v => value = v).SetEase(EEase.Linear);
        using var capture = Log.Capture();

        _runtime.Step();

        Assert.True(capture.Contains(ELogLevel.Error, "boom"));
        Assert.Equal(["killed"], _log);
        Assert.Equal(25, value, 0.001f);
    }
}
