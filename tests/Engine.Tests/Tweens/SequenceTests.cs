/*
 * Checks where a Sequence places its steps in time and how it plays them through loops, nesting
 * and callbacks. Each test builds a sequence, steps the Runtime frame by frame, and compares
 * recorded times, logged callbacks or the values of a moved object. Building must be finished
 * before the first step, because a started sequence refuses changes.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweens;
using Xunit;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// A power of two, so sums of frames are exact in binary and times can be compared as text
    /// without tolerance.
    /// </summary>
    private const double FRAME = 0.125;

    private readonly Runtime _runtime = new(fixedDelta: FRAME);
    private readonly List<string> _log = [];

    /// <summary>
    /// Each row gets an empty sequence and a factory for named, timed tweens, and expects "name
    /// start-end" for each. With join, c starts together with b at 1 and runs to 2. Prepending
    /// shifts what is already there, so a moves to 0.5 and b, appended later, follows at 1.5.
    /// </summary>
    public static TheoryData<string, Action<Sequence, Func<string, float, Tween>>, string> Layouts => new()
    {
        { "append", (s, t) => s.Append(t("a", 1)).Append(t("b", 0.5f)), "a 0-1, b 1-1.5" },
        { "join", (s, t) => s.Append(t("a", 1)).Append(t("b", 0.5f)).Join(t("c", 1)), "a 0-1, b 1-1.5, c 1-2" },
        { "interval", (s, t) => s.Append(t("a", 0.5f)).AppendInterval(0.5f).Append(t("b", 0.5f)), "a 0-0.5, b 1-1.5" },
        { "insert", (s, t) => s.Append(t("a", 1)).Insert(0.25f, t("b", 0.5f)).Insert(1.5f, t("c", 0.5f)), "a 0-1, b 0.25-0.75, c 1.5-2" },
        { "prepend", (s, t) => s.Append(t("a", 1)).PrependInterval(0.5f).Append(t("b", 0.5f)), "a 0.5-1.5, b 1.5-2" },
        { "nested delay", (s, t) => s.Append(t("a", 0.5f).SetDelay(0.25f)).Append(t("b", 0.25f)), "a 0.25-0.75, b 0.75-1" },
        { "nested loops", (s, t) => s.Append(t("a", 0.25f).SetLoops(2)).Append(t("b", 0.25f)), "a 0-0.5, b 0.5-0.75" },
        {
            "nested sequence",
            (s, t) => s.Append(t("a", 0.5f)).Append(Tween.Sequence().AppendInterval(0.25f).Append(t("b", 0.5f))),
            "a 0-0.5, b 0.75-1.25"
        },
        { "delayed sequence", (s, t) => s.Append(t("a", 0.5f)).SetDelay(0.5f), "a 0.5-1" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Steps_start_and_end_where_the_layout_puts_them(string layout, Action<Sequence, Func<string, float, Tween>> build, string expected)
    {
        _ = layout;
        var starts = new Dictionary<string, double>();
        var ends = new Dictionary<string, double>();
        // Linear easing makes the value positive in the first frame after the start, so the start
        // lies one frame back: first seen at 0.125 means started at 0.
        Tween Track(string name, float duration) => Tween.Virtual(0, 1, duration, v =>
            {
                // Keeps only the first sighting; a looping tween passes here again.
                if (v > 0 && !starts.ContainsKey(name))
                {
                    starts[name] = _runtime.Time.GameTime - FRAME;
                }
            })
            .SetEase(EEase.Linear)
            .OnComplete(() => ends[name] = _runtime.Time.GameTime);

        var sequence = Tween.Sequence();
        build(sequence, Track);
        while (sequence.IsActive)
        {
            _runtime.Step();
        }

        // Sorted by name, and formatted with the invariant culture so that decimals have a point
        // everywhere.
        var actual = starts.Keys.Order().Select(name => FormattableString.Invariant($"{name} {starts[name]}-{ends[name]}"));
        Assert.Equal(expected, string.Join(", ", actual));
    }

    /// <summary>
    /// A callback at the turning point of a yoyo fires once, not once per direction: "end" and the
    /// second "start" each appear a single time between two passes of "mid".
    /// </summary>
    [Theory]
    [InlineData(ELoopType.Restart, 2, "start mid end start mid end done")]
    [InlineData(ELoopType.Yoyo, 2, "start mid end mid start done")]
    [InlineData(ELoopType.Yoyo, 3, "start mid end mid start mid end done")]
    public void Callbacks_fire_once_each_time_the_playhead_passes_them_either_way(ELoopType type, int loops, string expected)
    {
        var sequence = Tween.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(Tween.Virtual(0, 1, 1, _ => { }))
            .InsertCallback(0.5f, () => _log.Add("mid"))
            .AppendCallback(() => _log.Add("end"))
            .SetLoops(loops, type)
            .OnComplete(() => _log.Add("done"));

        while (sequence.IsActive)
        {
            _runtime.Step();
        }

        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Theory]
    [InlineData(ELoopType.Yoyo, "a b b a")]
    [InlineData(ELoopType.Restart, "a b a b")]
    public void Callbacks_of_a_nested_sequence_follow_the_parent_loop(ELoopType type, string expected)
    {
        var inner = Tween.Sequence()
            .AppendCallback(() => _log.Add("a"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("b"))
            .AppendInterval(0.5f);
        // The inner sequence lasts one second, with a at 0 and b at 0.5. Played backwards, the
        // playhead meets b first, which gives "a b b a".
        var outer = Tween.Sequence().Append(inner).SetLoops(2, type);

        // Longer than the two loops of one second, so the outer sequence has finished by the check
        // below.
        _runtime.Run(2.5, FRAME);

        Assert.Equal(expected, string.Join(" ", _log));
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Zero_length_first_step_of_a_yoyo_loop_stays_applied_when_the_loop_turns()
    {
        // The swinging hint: snap to -30, light off, swing to 15, light on, hold; back and forth forever.
        var hand = new SceneObject("Hand").Rect;
        var lights = new List<bool>();
        var swing = Tween.Sequence()
            .Append(hand.RotateZ(-30, 0).SetEase(EEase.Linear))
            .AppendCallback(() => lights.Add(false))
            .Append(hand.RotateZ(15, 0.5f).SetEase(EEase.Linear))
            .AppendCallback(() => lights.Add(true))
            .AppendInterval(0.5f)
            .SetLoops(-1, ELoopType.Yoyo);

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // 32 frames of 0.125 are four seconds: twice there and back, ending exactly at a turn at
        // the start.
        for (var i = 0; i < 32; i++)
        {
            _runtime.Step();
            if (i > 0)
            {
                lowest = Math.Min(lowest, hand.LocalEulerAngles.Z);
                highest = Math.Max(highest, hand.LocalEulerAngles.Z);
            }
        }

        Assert.Equal(-30, lowest);
        Assert.Equal(15, highest);
        // The hand rests where the zero-length step put it, not at the angle it had before the
        // sequence.
        Assert.Equal(-30, hand.LocalEulerAngles.Z);
        // Light goes off at 0 and on at 0.5 in each loop. The turn at two seconds fires "off" only
        // once, so there are seven entries instead of eight.
        Assert.Equal([false, true, true, false, true, true, false], lights);
        Assert.True(swing.IsActive);
    }

    [Fact]
    public void Nested_tween_reads_its_start_value_when_the_playhead_reaches_it()
    {
        var rect = new SceneObject("Card").Rect;
        Tween.Sequence()
            .Append(rect.MoveAnchoredX(100, 0.5f).SetEase(EEase.Linear))
            .AppendCallback(() => rect.AnchoredPosition = rect.AnchoredPosition with { X = 200 })
            .Append(rect.MoveAnchoredX(300, 0.5f).SetEase(EEase.Linear));

        _runtime.Run(0.75, FRAME);

        // Half way from 200 to 300. A start value read while building would be 0 and give 150; one
        // taken from the first tween's end would give 200.
        Assert.Equal(250, rect.AnchoredPosition.X, 0.001f);
    }

    [Fact]
    public void Tween_in_a_sequence_leaves_the_frame_update_and_a_started_sequence_cannot_change()
    {
        var value = 0f;
        var child = Tween.Virtual(0, 1, 1, v => value = v).SetEase(EEase.Linear);
        var sequence = Tween.Sequence().AppendInterval(1).Append(child);

        _runtime.Step();

        // If the child still ran on its own, it would already be at 0.125; inside the sequence it
        // waits for the interval to end.
        Assert.Equal(0, value);
        // Only the sequence is counted, not its child.
        Assert.Equal(1, _runtime.Tweens.Count);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
        // A tween that already belongs to one sequence cannot be added to another.
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(child));
    }
}
