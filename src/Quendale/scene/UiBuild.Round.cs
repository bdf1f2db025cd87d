using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Game.Script;
using Modules.Localization;

namespace Quendale.Scene;

/// <summary>Builders of the round screens' pieces that more than one screen uses.</summary>
public static partial class UiBuild
{
    /// <summary>
    /// The round countdown (<see cref="TimeLimitControl"/>): the remaining time large on a clock
    /// plate, and below it Pause (while running) or Resume (while paused) beside End round.
    /// <see cref="Theme.COUNTDOWN_HEIGHT"/> tall; the caller places it.
    /// </summary>
    public static TimeLimitControl Countdown(SceneObject parent, string name = "TimeLimitControl")
    {
        var widget = Node(parent, name);
        widget.Rect.SizeDelta = new Vector2(Theme.CARD_WIDTH, Theme.COUNTDOWN_HEIGHT);

        var clock = Plate(widget, "Clock", Theme.SURFACE, Theme.RADIUS_CARD).SceneObject.TopBand(Theme.COUNTDOWN_CLOCK_HEIGHT);
        Text(clock, "Caption", "Countdown.TimeLeft", Theme.TYPE_SMALL, Theme.TEXT_MUTED).SceneObject.TopBand(80, top: 28);
        var time = Text(clock, "Time", null, Theme.TYPE_TIMER, Theme.ACCENT, bold: true);
        time.RichText = false;
        time.Text = "00:00";
        time.SceneObject.Fill(top: 90, bottom: 20);

        var controls = Node(widget, "Controls").BottomBand(Theme.BUTTON_HEIGHT);
        Row(controls, Theme.GAP);
        var pauseSlot = Node(controls, "PauseSlot");
        var running = Node(pauseSlot, "Running").Fill();
        var pause = Button(running, "Pause", "Countdown.Pause");
        pause.SceneObject.Fill();
        var paused = Node(pauseSlot, "Paused").Fill();
        var resume = Button(paused, "Resume", "Countdown.Resume", EButtonStyle.Primary);
        resume.SceneObject.Fill();
        paused.SetActive(false);
        var endRound = Button(controls, "EndRound", "Countdown.EndRound", EButtonStyle.Danger);

        var control = new TimeLimitControl
        {
            _textTimeCountDown = time,
            _buttonEndRound = endRound,
            _buttonStop = pause,
            _buttonPlay = resume,
            _group1 = paused,
            _group2 = running,
        };
        widget.AddComponent(control);
        return control;
    }

    /// <summary>
    /// Lays a round screen out as one column from below its header down to
    /// <see cref="Theme.ROUND_FOOT_BOTTOM"/> above its bottom edge, the header left where it is.
    /// Children stack from the top in sibling order and inactive ones take no room; give the
    /// column a <see cref="Spacer"/> and then its foot pieces marked with <see cref="FootBand"/>,
    /// so the foot sits at the bottom in a band of its own and the content above ends over it.
    /// </summary>
    public static VerticalLayoutGroup RoundColumn(SceneObject root, float spacing = Theme.GAP)
    {
        if (root.Find("Header") is { } header)
        {
            (header.GetComponent<LayoutElement>() ?? header.AddComponent<LayoutElement>()).IgnoreLayout = true;
        }

        return Column(root, spacing, new Padding(Theme.MARGIN, Theme.MARGIN, Theme.HEADER_HEIGHT, Theme.ROUND_FOOT_BOTTOM));
    }

    /// <summary>
    /// Marks a foot piece of a <see cref="RoundColumn"/> (a reveal button, the countdown): it
    /// always keeps its whole <paramref name="height"/>, and the content above gives way to it.
    /// </summary>
    public static SceneObject FootBand(this SceneObject o, float height)
    {
        o.Sized(height).GetComponent<LayoutElement>()!.FlexibleHeight = 0;
        return o;
    }

    /// <summary>An empty, stretching piece of a column: takes the room the others leave.</summary>
    public static SceneObject Spacer(SceneObject column, string name = "Spacer")
    {
        var spacer = Node(column, name).Sized(0);
        spacer.GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        return spacer;
    }

    /// <summary>A column piece <paramref name="height"/> tall that may shrink to <paramref name="min"/> when room runs short.</summary>
    public static SceneObject Shrinkable(this SceneObject o, float height, float min)
    {
        o.Sized(height).GetComponent<LayoutElement>()!.MinHeight = min;
        return o;
    }

    /// <summary>
    /// Binds <paramref name="label"/> to a template with arguments and gives the setter the
    /// screen fills them through. The first arguments are set before the key, so the bare
    /// template never renders.
    /// </summary>
    public static LocalizedSmartSetter ArgumentsText(Label label, string key, params object?[] initialArguments)
    {
        var o = label.SceneObject;
        var localized = o.AddComponent<LocalizedLabel>();
        localized.SetArguments(initialArguments);
        localized.Key = key;
        var setter = new LocalizedSmartSetter { _localizeStringEvent = localized };
        o.AddComponent(setter);
        return setter;
    }

    /// <summary>A text that shows player text as typed: no markup is read.</summary>
    public static Label PlainText(SceneObject parent, string name, float size, Color? color = null, bool bold = false,
        EHorizontalAlignment alignment = EHorizontalAlignment.Center)
    {
        var label = Text(parent, name, null, size, color, alignment, bold);
        label.RichText = false;
        return label;
    }

    /// <summary>A dimmed full-screen layer that catches every tap below a centred popup.</summary>
    public static SceneObject Scrim(SceneObject root) => Plate(root, "Scrim", Theme.SCRIM).SceneObject.Fill();
}
