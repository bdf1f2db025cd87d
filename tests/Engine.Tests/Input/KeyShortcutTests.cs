/*
 * Checks which button Escape or Enter presses, and when none is pressed. The constructor builds
 * the screen, each case then alters or covers it, and the driver sends a key after a frame has
 * run. Buttons and the text field write to one shared list, so a single comparison shows both who
 * reacted and in which order.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.Input;

/// <summary>
/// Escape and Enter press the topmost reachable button marked for them, as a tap on it would,
/// and leave a focused text field its own keys. The fixture: a screen with Back (cancel) and
/// Start (submit), and an optional popup drawn over it with its own Close (cancel).
/// </summary>
public sealed class KeyShortcutTests
{
    private readonly UiFixture _ui = new(1080, 1920);
    private readonly List<string> _clicks = [];
    private readonly Button _back;
    private readonly Button _start;
    private readonly InputField _field;

    public KeyShortcutTests()
    {
        var screen = UiFactory.Stretched(_ui.Root, "Screen");
        _back = Marked(screen, "Back", new Vector2(-400, 800), KeyShortcut.Cancel);
        _start = Marked(screen, "Start", new Vector2(0, -800), KeyShortcut.Submit);
        _field = UiFactory.InputField(screen, "Name", "name", new Vector2(800, 120), Color.White, Color.Black);
        // The prefix tells a submitted text apart from a button's name in the shared list.
        _field.OnSubmit.AddListener(text => _clicks.Add("field:" + text));
    }

    public static TheoryData<string, EKey, string> Setups => new()
    {
        // what is on screen → the key → which button it presses ("" for none)
        { "screen", EKey.Escape, "Back" },
        { "screen", EKey.Enter, "Start" },
        { "popup", EKey.Escape, "Close" },
        { "popup", EKey.Enter, "" },
        { "popup without a close button", EKey.Escape, "" },
        { "popup hidden", EKey.Escape, "Back" },
        { "start not interactable", EKey.Enter, "" },
        { "screen group not interactable", EKey.Escape, "" },
        { "blocker during a slide", EKey.Escape, "" },
        { "a second start drawn later", EKey.Enter, "Start2" },
        { "back off screen", EKey.Escape, "" },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void AKeyPressesTheTopmostReachableButtonMarkedForIt(string setup, EKey key, string pressed)
    {
        switch (setup)
        {
            case "popup" or "popup without a close button" or "popup hidden":
                var popup = UiFactory.Stretched(_ui.Root, "Popup");
                // The full-size image makes the popup cover the screen for hit testing. That is
                // why Enter presses nothing while the popup is open: Start is covered and the
                // popup has no submit button of its own.
                popup.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
                if (setup != "popup without a close button")
                {
                    Marked(popup, "Close", new Vector2(300, 300), KeyShortcut.Cancel);
                }

                // Hidden only after its children are built, so a Close button exists but is
                // inactive, and Escape goes to Back again.
                popup.SetActive(setup != "popup hidden");
                break;
            case "start not interactable":
                _start.Interactable = false;
                break;
            case "screen group not interactable":
                // Back's parent is the whole screen, so the group disables Back without touching
                // the button's own Interactable.
                _back.SceneObject.Parent!.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "blocker during a slide":
                // Even a fully transparent image on top makes Back unreachable, as it would for a
                // tap.
                UiFactory.Stretched(_ui.Root, "Blocker").AddComponent<Image>().Color = Color.Clear;
                break;
            case "a second start drawn later":
                // Start2 doesn't overlap Start, so both can be reached; the one drawn later wins.
                Marked(_ui.Root, "Start2", new Vector2(0, 0), KeyShortcut.Submit);
                break;
            case "back off screen":
                // The canvas is 1080 wide, so at x = -4000 the button lies wholly outside it,
                // where no tap could land.
                _back.Rect.AnchoredPosition = new Vector2(-4000, 0);
                break;
        }

        _ui.Frame();
        _ui.Driver.Press(key);

        Assert.Equal(pressed, string.Join(",", _clicks));
    }

    [Fact]
    public void AFocusedTextFieldKeepsEnterAndEscapeAndTheButtonsGetThemOnceItLetsGo()
    {
        // The tap gives the field the focus, without which the typed text and the keys would not
        // go to it.
        _ui.Driver.Tap("Canvas/Screen/Name");
        _ui.Driver.Type("Zoë 😀");

        _ui.Driver.Press(EKey.Enter);
        // One entry only: Enter submits the field's text and isn't passed on to Start as well.
        Assert.Equal(["field:Zoë 😀"], _clicks);

        // The field is tapped again so that Escape surely meets a focused field. This first Escape
        // only ends the focus: it neither submits the text again nor presses Back.
        _ui.Driver.Tap("Canvas/Screen/Name");
        _ui.Driver.Press(EKey.Escape);
        Assert.Equal(["field:Zoë 😀"], _clicks);

        // With the focus gone, the same two keys now reach Back and Start.
        _ui.Driver.Press(EKey.Escape);
        _ui.Driver.Press(EKey.Enter);
        Assert.Equal(["field:Zoë 😀", "Back", "Start"], _clicks);
    }

    [Fact]
    public void AModifiedKeyPressesNothing()
    {
        _ui.Frame();
        // Without the modifier, Enter on this same screen presses Start.
        _ui.Driver.Press(EKey.Enter, EModifiers.Control);

        Assert.Empty(_clicks);
    }

    /// <summary>
    /// Creates a button that records its name when clicked and then applies mark, which ties it to
    /// a key; what mark returns is not needed. The parent matters, since it decides what covers the
    /// button and which group applies to it.
    /// </summary>
    private Button Marked(Engine.Core.SceneObject parent, string name, Vector2 position, Func<Button, KeyShortcut> mark)
    {
        var button = UiFactory.Button(parent, name, name, new Vector2(200, 120), Color.Grey, Color.Black);
        button.Rect.AnchoredPosition = position;
        button.OnClick.AddListener(() => _clicks.Add(name));
        mark(button);
        return button;
    }
}
