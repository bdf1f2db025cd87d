/*
 * Checks a single-line input field through the same path a user takes: the driver taps, presses
 * keys and types, and the tests read the text, caret, selection and events. The constructor places
 * two fields, records the events of the first as words in a list, and runs a frame so that both
 * are laid out before the first tap. Key sequences are written as short codes, which Apply turns
 * into key presses or typed text. A field has to be focused, by a tap or from code, before typing
 * reaches it.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI;

public sealed class InputFieldTests
{
    private readonly UiFixture _ui = new(1080, 1920);
    private readonly InputField _field;
    /// <summary>
    /// Has no listeners, so the event list speaks for the first field alone.
    /// </summary>
    private readonly InputField _other;
    private readonly List<string> _events = [];

    public InputFieldTests()
    {
        _field = UiFactory.InputField(_ui.Root, "Name", "Your name", new Vector2(600, 120), Color.White, Color.Black);
        // 300 above and 300 below the centre keeps the two 120-high fields apart, so a tap hits
        // just one.
        _field.Rect.AnchoredPosition = new Vector2(0, 300);
        _field.OnValueChanged.AddListener(t => _events.Add($"changed:{t}"));
        _field.OnEndEdit.AddListener(t => _events.Add($"end:{t}"));
        _field.OnSubmit.AddListener(t => _events.Add($"submit:{t}"));
        _other = UiFactory.InputField(_ui.Root, "Other", "", new Vector2(600, 120), Color.White, Color.Black);
        _other.Rect.AnchoredPosition = new Vector2(0, -300);
        _ui.Frame();
    }

    /// <summary>
    /// Caret and anchor are positions in code units, and equal values mean nothing is selected.
    /// "S+L S+L t" selects "lo" and replaces it, giving "helt" with the caret at 4. An arrow
    /// without Shift drops the selection and goes to its near end: after S+Home, L gives 0 and R
    /// gives 5. In "a😀b" the emoji fills positions 1 to 3, so S+L from 3 goes to 1.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Edits => new()
    {
        // start text, keys (see Apply), → caret, anchor, text
        { "hello", "", 5, 5, "hello" },
        { "hello", "L L", 3, 3, "hello" },
        { "hello", "Home R", 1, 1, "hello" },
        { "hello", "Home S+R S+R", 2, 0, "hello" },
        { "hello", "S+L S+L t", 4, 4, "helt" },
        { "hello", "C+A x", 1, 1, "x" },
        { "hello", "Home Del Del", 0, 0, "llo" },
        { "hello", "L BS BS", 2, 2, "heo" },
        { "hello", "Home BS", 0, 0, "hello" },
        { "hello world", "C+L C+L", 0, 0, "hello world" },
        { "hello world", "C+BS", 6, 6, "hello " },
        { "hello", "S+Home L", 0, 0, "hello" },
        { "hello", "S+Home R", 5, 5, "hello" },
        // A character of two code units (an emoji) is one step for the caret and one Backspace.
        { "a😀b", "L L", 1, 1, "a😀b" },
        { "a😀b", "L BS", 1, 1, "ab" },
        { "a😀b", "L S+L", 1, 3, "a😀b" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void KeysMoveTheCaretAndEditTheText(string start, string keys, int caret, int anchor, string text)
    {
        _field.Text = start;
        _ui.Driver.Tap("Canvas/Name");
        // Set after the tap, so the keys start from the end of the text wherever the tap left the
        // caret.
        _field.CaretPosition = start.Length;

        // Dropping empty entries makes an empty key string mean no keys at all, not one empty key.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Apply(key);
        }

        Assert.Equal(text, _field.Text);
        Assert.Equal(caret, _field.CaretPosition);
        Assert.Equal(anchor, _field.SelectionAnchor);
    }

    /// <summary>
    /// The limit counts code units, and 0 means none. With room for one unit left, an emoji of two
    /// is refused whole instead of being cut in half; with 4 allowed and "ab" present, one emoji
    /// fits and the second does not.
    /// </summary>
    [Theory]
    [InlineData(5, "", "abcdefgh", "abcde")]
    [InlineData(5, "abc", "defgh", "abcde")]
    [InlineData(4, "ab", "😀😀", "ab😀")]
    [InlineData(3, "ab", "😀", "ab")]
    [InlineData(0, "", "no limit at all", "no limit at all")]
    public void TheCharacterLimitCapsTypingWithoutSplittingCharacters(int limit, string start, string typed, string result)
    {
        _field.CharacterLimit = limit;
        _field.Text = start;
        _ui.Driver.Tap("Canvas/Name");

        _ui.Driver.Type(typed);

        Assert.Equal(result, _field.Text);
        // Typing leaves the caret behind the last character accepted, not behind what was refused.
        Assert.Equal(result.Length, _field.CaretPosition);
    }

    [Fact]
    public void TypingReplacesTheSelectionAndTheLimitCountsWhatItFrees()
    {
        _field.CharacterLimit = 6;
        _field.Text = "abcdef";
        _ui.Driver.Tap("Canvas/Name");
        Apply("S+L");
        Apply("S+L");

        _ui.Driver.Type("XYZ");

        // The selection "ef" goes first, which leaves 4 of 6 characters and room for two, so X and
        // Y fit and Z is dropped.
        Assert.Equal("abcdXY", _field.Text);
    }

    [Fact]
    public void CopyCutAndPasteGoThroughTheClipboard()
    {
        _field.Text = "Ağça İşık";
        _ui.Driver.Tap("Canvas/Name");
        Apply("C+A");
        Apply("C+X");
        Assert.Equal("", _field.Text);
        // Letters outside ASCII must come through the clipboard unchanged.
        Assert.Equal("Ağça İşık", _ui.Driver.Input.Clipboard.GetText());

        // Pasted line breaks and tabs are dropped: the field holds one line.
        _ui.Driver.Input.Clipboard.SetText("Zoë\nsecond line\t");
        Apply("C+V");
        // The second paste must follow the first, which shows that pasting moves the caret behind
        // the new text and leaves nothing selected.
        Apply("C+V");

        Assert.Equal("Zoësecond lineZoësecond line", _field.Text);
    }

    /// <summary>
    /// Each way of ending an edit raises one end event, and Enter adds a submit after it. Setting
    /// the text from code raises only a change event and does not end a running edit.
    /// </summary>
    public static TheoryData<string, string> EndEdits => new()
    {
        // how the edit goes → events after the typing
        { "enter", "end:ab submit:ab" },
        { "escape", "end:ab" },
        { "tap elsewhere", "end:ab" },
        { "tap other field", "end:ab" },
        { "deactivate from code", "end:ab" },
        { "disable", "end:ab" },
        { "text from code while editing", "changed:set by code" },
        { "text from code after editing", "end:ab changed:set by code" },
    };

    [Theory]
    [MemberData(nameof(EndEdits))]
    public void EndEditComesOnceWhenTheEditEndsAndNeverFromCode(string how, string expected)
    {
        _ui.Driver.Tap("Canvas/Name");
        _ui.Driver.Type("ab");
        // Drops the change events of the typing, so the list holds only what the ending causes.
        _events.Clear();

        switch (how)
        {
            case "enter":
                _ui.Driver.Press(EKey.Enter);
                break;
            case "escape":
                _ui.Driver.Press(EKey.Escape);
                break;
            case "tap elsewhere":
                // This point is near the window's corner, outside both fields.
                _ui.Driver.TapAt(new Vector2(20, 20));
                break;
            case "tap other field":
                _ui.Driver.Tap("Canvas/Other");
                Assert.True(_other.IsFocused);
                break;
            case "deactivate from code":
                _field.DeactivateInputField();
                break;
            case "disable":
                // An inactive object can take no more input, so the edit must end and still report
                // its text.
                _field.SceneObject.SetActive(false);
                break;
            case "text from code while editing":
                _field.Text = "set by code";
                break;
            case "text from code after editing":
                _ui.Driver.Press(EKey.Escape);
                _field.Text = "set by code";
                break;
        }

        // Extra frames give a late or repeated event time to show up.
        _ui.Frame(3);
        Assert.Equal(expected, string.Join(" ", _events));
        // Setting the text while editing is the one case that keeps the focus.
        Assert.Equal(how == "text from code while editing", _field.IsFocused);
    }

    [Fact]
    public void TypedTextReachesOnlyTheFocusedFieldAndActivationFromCodeWorks()
    {
        // Nothing has the focus yet, so this text must be lost and not kept for the field focused
        // next.
        _ui.Driver.Type("lost");
        Assert.Equal("", _field.Text);

        _other.ActivateInputField();
        _ui.Driver.Type("Ñandú");

        Assert.Equal("", _field.Text);
        Assert.Equal("Ñandú", _other.Text);
        Assert.Empty(_events);
    }

    [Fact]
    public void ANonInteractableFieldTakesNoFocus()
    {
        // The tap must be refused, and the typed letter then has nowhere to go.
        _field.Interactable = false;
        _ui.Driver.Tap("Canvas/Name");
        _ui.Driver.Type("x");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void TheShownTextScrollsToTheCaretAndBack()
    {
        _ui.Driver.Tap("Canvas/Name");
        // Sixty wide letters far exceed the 600 units of the field, so the text has to scroll to
        // keep the caret in view.
        _ui.Driver.Type(new string('w', 60));
        Assert.True(_field.ScrollOffset > 100);
        // The caret is taken to be the last plain rect drawn for the text object. Its right edge
        // may not pass that of the field.
        var caretX = _ui.Ui.DrawList.Commands.Last(c => c.Source == _field.TextComponent!.SceneObject && c.Kind == Engine.Rendering.EDrawKind.Rect);
        Assert.InRange(caretX.Bounds.Right, 0, UiTransform.ScreenRect(_field.SceneObject).Right);

        Apply("Home");
        _ui.Frame();
        Assert.Equal(0, _field.ScrollOffset);

        Apply("End");
        // ResetScroll returns to the start of the text although the caret is at the end. The
        // offset is read before another frame runs.
        _field.ResetScroll();
        Assert.Equal(0, _field.ScrollOffset);
        Assert.Equal("Your name", _field.Placeholder is Label p ? p.Text : "");
        // The placeholder keeps its text and is merely hidden while the field has content.
        Assert.False(_field.Placeholder!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Takes one code with at most one prefix, S+ for Shift or C+ for Control: "S+L" becomes Shift
    /// with the left arrow.
    /// </summary>
    private void Apply(string key)
    {
        var modifiers = EModifiers.None;
        if (key.StartsWith("S+", StringComparison.Ordinal))
        {
            modifiers = EModifiers.Shift;
            key = key[2..];
        }
        else if (key.StartsWith("C+", StringComparison.Ordinal))
        {
            modifiers = EModifiers.Control;
            key = key[2..];
        }

        // Codes are matched exactly, capitals included, so "x" is typed as text while "X" presses
        // the X key. Anything unknown is typed, and a modifier in front of it has no effect.
        switch (key)
        {
            case "L": _ui.Driver.Press(EKey.Left, modifiers); break;
            case "R": _ui.Driver.Press(EKey.Right, modifiers); break;
            case "Home": _ui.Driver.Press(EKey.Home, modifiers); break;
            case "End": _ui.Driver.Press(EKey.End, modifiers); break;
            case "BS": _ui.Driver.Press(EKey.Backspace, modifiers); break;
            case "Del": _ui.Driver.Press(EKey.Delete, modifiers); break;
            case "A": _ui.Driver.Press(EKey.A, modifiers); break;
            case "C": _ui.Driver.Press(EKey.C, modifiers); break;
            case "X": _ui.Driver.Press(EKey.X, modifiers); break;
            case "V": _ui.Driver.Press(EKey.V, modifiers); break;
            default: _ui.Driver.Type(key); break;
        }
    }
}
