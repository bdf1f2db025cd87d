/*
 * Checks which value a tween shows at a given moment: for each kind of target, and under easing,
 * delay, From, rotation, loops and typewriter text. Tests make a tween, step the runtime by
 * quarter seconds and compare the reading with a hand-worked number. Most tweens are set to linear
 * easing, because the default curve would bend those numbers. The runtime belongs to the test
 * instance, which xUnit makes anew for each case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweens;
using Xunit;

namespace Engine.Tests.Tweens;

public class TweenValueTests
{
    private readonly Runtime _runtime = new(fixedDelta: 0.25);

    /// <summary>
    /// Each name must match an arm of the switch in Make, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Kinds =>
        ["anchored", "anchored x", "position", "scale", "rotate z", "rotate y", "alpha", "colour", "virtual", "text"];

    /// <summary>Makes a one-second linear tween of a kind whose reading goes from 0 to 100.</summary>
    private static (Tween Tween, Func<float> Read) Make(string kind)
    {
        // The parent's scale of 2 puts the item under a scaled parent, so the "position" case
        // passes only if writing and reading Position agree on the same space.
        var parent = new SceneObject("Parent");
        parent.Rect.LocalScale = new Vector3(2, 2, 1);
        var rect = new SceneObject("Item", parent).Rect;
        // Scale X starts at 0 instead of 1, so that the "scale" reading also runs from 0 to 100.
        rect.LocalScale = new Vector3(0, 1, 1);
        var probe = new AlphaProbe();
        // These locals are captured by the lambdas below, so the returned reader sees the live
        // value after Make has returned.
        var colour = Vector4.Zero;
        var virtualValue = 0f;
        var text = "";
        return kind switch
        {
            "anchored" => (rect.MoveAnchored(new Vector2(100, -100), 1).SetEase(EEase.Linear), () => rect.AnchoredPosition.X),
            "anchored x" => (rect.MoveAnchoredX(100, 1).SetEase(EEase.Linear), () => rect.AnchoredPosition.X),
            "position" => (rect.MoveTo(new Vector2(100, 0), 1).SetEase(EEase.Linear), () => rect.Position.X),
            "scale" => (rect.ScaleTo(new Vector3(100, 1, 1), 1).SetEase(EEase.Linear), () => rect.LocalScale.X),
            "rotate z" => (rect.RotateZ(100, 1).SetEase(EEase.Linear), () => rect.LocalEulerAngles.Z),
            "rotate y" => (rect.RotateY(100, 1).SetEase(EEase.Linear), () => rect.LocalEulerAngles.Y),
            "alpha" => (probe.FadeTo(100, 1).SetEase(EEase.Linear), () => probe.Alpha),
            "colour" => (Tween.To(() => colour, c => colour = c, new Vector4(0, 0, 0, 100), 1).SetEase(EEase.Linear), () => colour.W),
            "virtual" => (Tween.Virtual(0, 100, 1, v => virtualValue = v).SetEase(EEase.Linear), () => virtualValue),
            "text" => (Tween.Text(() => text, t => text = t, "abcd", 1).SetEase(EEase.Linear), () => text.Length * 25),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Tween_shows_a_quarter_per_quarter_second_and_completes_on_its_end_value(string kind)
    {
        var (tween, read) = Make(kind);
        // Making the tween must not change the value yet.
        Assert.Equal(0, read());

        foreach (var expected in new[] { 25f, 50f, 75f, 100f })
        {
            _runtime.Step();
            Assert.Equal(expected, read(), 0.001f);
        }

        Assert.False(tween.IsActive);
        // Exact on purpose, where the loop allows a tolerance: the last update must write the end
        // value itself, not a rounded blend close to it.
        Assert.Equal(100, read());
    }

    [Fact]
    public void Default_easing_is_out_quad()
    {
        var value = 0f;
        Tween.Virtual(0, 1, 1, v => value = v);

        _runtime.Step();
        _runtime.Step();

        // Out-quad at half time gives 1 − (1 − 0.5)² = 0.75, where linear would give 0.5 and
        // in-quad 0.25.
        Assert.Equal(0.75f, value, 0.0001f);
    }

    [Fact]
    public void Start_value_is_read_at_the_first_update_not_when_the_tween_is_made()
    {
        var rect = new SceneObject("Item").Rect;
        rect.MoveAnchoredX(100, 1).SetEase(EEase.Linear);
        rect.AnchoredPosition = new Vector2(60, 0);

        _runtime.Step();

        // The start is 60, set after the tween was made: 60 + (100 − 60) / 4 = 70. A start read at
        // creation would give 25.
        Assert.Equal(70, rect.AnchoredPosition.X, 0.001f);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var rect = new SceneObject("Item").Rect;
        rect.MoveAnchoredX(100, 1).SetEase(EEase.Linear).SetDelay(0.5f);

        _runtime.Step();
        Assert.Equal(0, rect.AnchoredPosition.X);
        // Moved while the delay still runs. The second step uses up the delay and the third is the
        // first quarter of the move: 20 + (100 − 20) / 4 = 40.
        rect.AnchoredPosition = new Vector2(20, 0);
        _runtime.Step();
        _runtime.Step();

        Assert.Equal(40, rect.AnchoredPosition.X, 0.001f);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_runs_back_to_the_current_one()
    {
        var rect = new SceneObject("Screen").Rect;
        var tween = rect.MoveAnchored(new Vector2(1000, 0), 1).SetEase(EEase.Linear).From();

        // No step has run yet: From() places the rect by itself, so a screen sliding in is not
        // seen at its final place first.
        Assert.Equal(new Vector2(1000, 0), rect.AnchoredPosition);
        _runtime.Step();
        Assert.Equal(750, rect.AnchoredPosition.X, 0.001f);
        // This goes a quarter second past the end, so the tween must also stop there and not
        // overshoot.
        _runtime.Run(1, 0.25);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// By the shortest way the end stays as given and the start shifts by whole turns. From 350 to
    /// 10 it runs from −10, so halfway is 0; from 10 to 350 it runs from 370, so halfway is 360.
    /// Exactly half a turn goes upwards: 180 to 0 runs from −180 and passes −90. From 0 to 360
    /// there is nothing to turn, so it reads 360 throughout, unless the shortest way is switched
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, true, 90f)]
    [InlineData(180f, 0f, true, -90f)]
    [InlineData(350f, 10f, true, 0f)]
    [InlineData(10f, 350f, true, 360f)]
    [InlineData(-30f, 15f, true, -7.5f)]
    [InlineData(0f, 360f, true, 360f)]
    [InlineData(0f, 360f, false, 180f)]
    public void Rotation_takes_the_shortest_way_unless_told_otherwise(float start, float end, bool shortest, float halfWay)
    {
        var rect = new SceneObject("Card").Rect;
        rect.LocalEulerAngles = new Vector3(0, 0, start);
        rect.RotateZ(end, 1, shortest).SetEase(EEase.Linear);

        _runtime.Step();
        _runtime.Step();
        Assert.Equal(halfWay, rect.LocalEulerAngles.Z, 0.001f);

        _runtime.Step();
        _runtime.Step();
        // The angle must end on the number asked for, such as 350 or 360, not on an equal angle
        // wrapped into another range.
        Assert.Equal(end, rect.LocalEulerAngles.Z);
    }

    [Fact]
    public void Rotation_about_one_axis_keeps_the_others()
    {
        var rect = new SceneObject("Card").Rect;
        rect.LocalEulerAngles = new Vector3(0, 0, 30);
        rect.RotateY(180, 0.5f);

        _runtime.Run(0.5, 0.25);

        // RotateY must write back the Z of 30 it found. Easing is left at the default, as it has
        // no effect on the end value.
        Assert.Equal(new Vector3(0, 180, 30), rect.LocalEulerAngles);
    }

    /// <summary>
    /// A pass takes four quarter steps. Yoyo after 5 steps is one step into its way back: 100 − 25
    /// = 75. An even number of yoyo passes ends on the start value, 0, an odd number on 100. With
    /// −1 the loop has no end: after 14 steps it is halfway through the fourth pass, so both types
    /// read 50.
    /// </summary>
    [Theory]
    [InlineData(ELoopType.Restart, 2, 5, 25f, true)]
    [InlineData(ELoopType.Restart, 2, 8, 100f, false)]
    [InlineData(ELoopType.Yoyo, 2, 5, 75f, true)]
    [InlineData(ELoopType.Yoyo, 2, 8, 0f, false)]
    [InlineData(ELoopType.Yoyo, 3, 12, 100f, false)]
    [InlineData(ELoopType.Yoyo, -1, 14, 50f, true)]
    [InlineData(ELoopType.Restart, -1, 14, 50f, true)]
    public void Loops_restart_or_run_back_and_end_on_the_last_pass(ELoopType type, int loops, int quarterSeconds, float expected, bool active)
    {
        // A start outside 0 to 100 ensures that a reading of 0 was written by the tween.
        var value = -1f;
        var tween = Tween.Virtual(0, 100, 1, v => value = v).SetEase(EEase.Linear).SetLoops(loops, type);

        for (var i = 0; i < quarterSeconds; i++)
        {
            _runtime.Step();
        }

        Assert.Equal(expected, value, 0.001f);
        Assert.Equal(active, tween.IsActive);
    }

    /// <summary>
    /// The third number counts the characters to reveal. With rich text on, tags count for nothing
    /// and appear whole, so "Bob, Al" is 7; with it off, each sign of "&lt;b&gt;" counts. The emoji
    /// takes two code units but is one character, never cut in half.
    /// </summary>
    [Theory]
    [InlineData("Hello", false, 5, 2, "He")]
    [InlineData("<color=red>Bob</color>, Al", true, 7, 1, "<color=red>B")]
    [InlineData("<color=red>Bob</color>, Al", true, 7, 4, "<color=red>Bob</color>,")]
    [InlineData("<b>Al", false, 5, 1, "<")]
    [InlineData("a\U0001F600b", false, 3, 2, "a\U0001F600")]
    public void Typewriter_reveals_whole_characters_and_whole_tags(string endText, bool richText, int steps, int visible, string expected)
    {
        var shown = "";
        Tween.Text(() => shown, t => shown = t, endText, 0.25f, richText).SetEase(EEase.Linear);

        // One step of chosen length lands just past the moment the wanted character appears. For 2
        // of 5 that is 0.1 seconds, and the factor 1.001 keeps rounding from leaving it one
        // character short.
        _runtime.Step(0.25 * visible / steps * 1.001);

        Assert.Equal(expected, shown);
    }
}
