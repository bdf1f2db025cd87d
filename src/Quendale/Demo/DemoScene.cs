/*
 * Lays out one test screen in a single pass of Build, with every control parented to a stretched
 * Demo object under the canvas. The two buttons, the toggle and the field get listeners that log
 * what happens; the click count and the effect counter are local variables that live on inside
 * those listeners. The list is fed differently: RowTemplate makes one inactive row, DemoRows fills
 * cells based on it, and ReloadData runs once the list is configured. Program calls Build after it
 * has made the runtime current.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Platform;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;

namespace Quendale.Demo;

/// <summary>
/// A scene with one of each control, to see and test the window until the game's screens exist:
/// a button that counts clicks, a toggle, a text field, rich text with colours and a link, and a
/// scrolling list of <see cref="ROWS"/> recycled rows. It logs what the player does.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Slash-separated object paths. The last two parts repeat the names given to the factory calls
    /// in Build, so a control renamed there needs its path changed here too.
    /// </summary>
    public const string BUTTON = "Canvas/Demo/Button";
    public const string TOGGLE = "Canvas/Demo/Toggle";
    public const string FIELD = "Canvas/Demo/Field";
    public const string RICH_TEXT = "Canvas/Demo/RichText";
    public const string LIST = "Canvas/Demo/List";
    /// <summary>
    /// DemoRows reports this count to the list; indexes 0 to 199 appear as Row 1 to Row 200.
    /// </summary>
    public const int ROWS = 200;

    private static readonly Color _background = Color.FromHex("#1E2A44");
    private static readonly Color _panel = Color.FromHex("#2C3E66");
    private static readonly Color _accent = Color.FromHex("#FFB347");
    private static readonly Color _ink = Color.FromHex("#F4F1EA");

    /// <summary>Builds the scene in the current runtime.</summary>
    public static Canvas Build()
    {
        var canvas = Canvas.Create();
        canvas.SceneObject.AddComponent<Modules.UI.MultiScreenCanvasManager>();
        var demo = UiFactory.Stretched(canvas.SceneObject, "Demo");
        demo.AddComponent<Image>().Color = _background;

        var title = UiFactory.Label(demo, "Title", "Quendale", 96, new Vector2(1000, 130), _accent);
        title.Bold = true;
        title.Alignment = EHorizontalAlignment.Center;
        // The offsets form a column with gaps of 40: each y is the previous y minus the previous
        // height minus 40. Here -50 - 130 - 40 gives the button's -220, and -220 - 150 - 40 gives
        // the toggle's -410. A changed height shifts everything below it.
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(1000, 130));

        var clicks = 0;
        var button = UiFactory.Button(demo, "Button", "Clicked 0 times", new Vector2(640, 150), _accent, _background, 52);
        button.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(640, 150));
        // The click listener rewrites this label, found by the child name "Text", which has to
        // match the name the factory uses.
        var buttonText = button.SceneObject.Child("Text").GetComponent<Label>()!;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            buttonText.Text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
            Log.Info($"Demo: button clicked {clicks} times");
        });

        // Music loops while the toggle is on; the sound button plays each effect in turn.
        var music = demo.AddComponent<AudioSource>();
        music.Clip = ContentStore.Shared.LoadSound("sounds/music.wav");
        music.Loop = true;
        var toggle = UiFactory.Toggle(demo, "Toggle", "Music", new Vector2(400, 100), _panel, _accent, _ink, 48);
        toggle.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(-220, -410), new Vector2(400, 100));
        toggle.OnValueChanged.AddListener(on =>
        {
            Log.Info($"Demo: toggle {(on ? "on" : "off")}");
            if (on)
            {
                music.Play();
            }
            else
            {
                music.Stop();
            }
        });

        AudioClip[] effects = [.. new[] { "sounds/click.wav", "sounds/flip_card.wav", "sounds/click_close.wav" }.Select(ContentStore.Shared.LoadSound)];
        // Effects get their own source, so swapping the clip here leaves the looping music's
        // source alone.
        var effect = demo.AddComponent<AudioSource>();
        var played = 0;
        var sound = UiFactory.Button(demo, "Sound", "Play a sound", new Vector2(400, 100), _panel, _ink, 44);
        // Shares the toggle's line: the offsets -220 and 220 lie 440 apart, and with widths of 400
        // that leaves 40 between them.
        sound.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(220, -410), new Vector2(400, 100));
        sound.OnClick.AddListener(() =>
        {
            // The counter is read before it is raised and wrapped by the remainder, so with three
            // effects the clicks play 0, 1, 2, then 0 again.
            effect.Clip = effects[played++ % effects.Length];
            effect.Play();
            Log.Info($"Demo: sound {effect.Clip.Name}");
        });

        var field = UiFactory.InputField(demo, "Field", "Type a name…", new Vector2(860, 130), _ink, _background, 48);
        field.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -550), new Vector2(860, 130));
        field.CharacterLimit = 40;
        field.OnValueChanged.AddListener(text => Log.Info($"Demo: field text '{text}'"));
        field.OnEndEdit.AddListener(text => Log.Info($"Demo: field done '{text}'"));

        var rich = UiFactory.Label(
            demo,
            "RichText",
            "<b>Rich text</b> in <color=red>red</color>, <color=#4DD0E1>cyan</color> and <size=60>big</size>; ç ğ ı İ ş ñ ß é ä ö ü. Read the <link=\"terms\"><color=yellow>terms</color></link>.",
            44,
            new Vector2(900, 220),
            _ink);
        rich.Alignment = EHorizontalAlignment.Center;
        rich.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -720), new Vector2(900, 220));
        // DemoLinks looks for the label on its own object, so it has to be added to this one.
        rich.SceneObject.AddComponent<DemoLinks>();

        var list = UiFactory.ScrollView(demo, "List", new Vector2(900, 900), _panel);
        list.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(900, 900));
        var recycled = list.SceneObject.AddComponent<RecycledList>();
        recycled.Spacing = 12;
        recycled.PaddingTop = recycled.PaddingBottom = 16;
        recycled.Delegate = new DemoRows(RowTemplate(demo));
        // Comes last, when spacing, padding and delegate are already set for the list to use.
        recycled.ReloadData();
        return canvas;
    }

    private static DemoRow RowTemplate(SceneObject parent)
    {
        // The height of 110 equals DemoRows.ROW_HEIGHT, which the list is told for each row;
        // change both together, along with the label heights below.
        var row = UiFactory.Object(parent, "RowTemplate", new Vector2(900, 110));
        var view = row.AddComponent<DemoRow>();
        var background = UiFactory.Stretched(row, "Background", 0);
        // A stretched rect adds this delta to its parent's size, so the strip is 900 - 40 = 860
        // wide and keeps the full row height.
        background.Rect.SizeDelta = new Vector2(-40, 0);
        view.Background = background.AddComponent<Image>();
        view.Background.CornerRadius = 20;
        view.Title = UiFactory.Label(background, "Title", "", 44, new Vector2(600, 110), _ink);
        view.Title.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(600, 110));
        view.Title.VerticalAlignment = EVerticalAlignment.Middle;
        // The labels opt out of pointer hits, so they don't catch input meant for what lies behind
        // the text.
        view.Title.RaycastTarget = false;
        view.Detail = UiFactory.Label(background, "Detail", "", 34, new Vector2(220, 110), _accent);
        view.Detail.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(220, 110));
        view.Detail.Alignment = EHorizontalAlignment.Right;
        view.Detail.VerticalAlignment = EVerticalAlignment.Middle;
        view.Detail.RaycastTarget = false;
        // The template only serves as the pattern for cells; switched off, it doesn't show up as a
        // row of its own.
        row.SetActive(false);
        return view;
    }
}
