using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>
/// A one-line text entry. While focused it takes typed text (any Unicode), Backspace, Delete,
/// arrows (Shift extends the selection, Ctrl moves by word), Home, End, Ctrl+A/C/X/V, Enter
/// (submit) and Escape. <see cref="OnValueChanged"/> follows every change of the text, also from
/// code; <see cref="OnEndEdit"/> runs once when an edit ends — Enter, Escape, a press elsewhere,
/// focus taken by code, or the field disabled — and never because code set the text. The shown
/// text scrolls sideways to keep the caret in view. Caret and selection are character indices
/// that never split a character made of several code units. Main thread only.
/// </summary>
public sealed class InputField : Selectable, IKeyboardTarget, IBeginDragHandler, IDragHandler, IUiTicker
{
    private const float CARET_BLINK_PERIOD = 1.0f;

    private string _text = "";
    private int _caret;
    private int _anchor;
    private Label? _textComponent;
    private TextDecoration _decoration = new();
    private double _blinkStart;
    private float _scroll;
    private bool _registered;

    /// <summary>The label that shows the text; the field turns its markup and wrapping off.</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null)
            {
                value.RichText = false;
                value.Wrap = false;
                value.Overflow = Engine.Text.ETextOverflow.Overflow;
            }
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters (UTF-16 code units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor
    {
        get => _decoration.CaretColor;
        set => _decoration.CaretColor = value;
    }

    public Color SelectionColor
    {
        get => _decoration.SelectionColor;
        set => _decoration.SelectionColor = value;
    }

    /// <summary>Selects the whole text when the field gains focus.</summary>
    public bool SelectAllOnFocus { get; set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Raised after <see cref="OnEndEdit"/> when Enter ends the edit.</summary>
    public UiEvent<string> OnSubmit { get; private set; } = new();

    /// <summary>The text. Setting it applies the character limit and raises <see cref="OnValueChanged"/> if it changed, never <see cref="OnEndEdit"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public bool IsFocused => IsAlive && ReferenceEquals(UiSystem.Of(Runtime).Input.Focused, this);

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Snap(value);
            _anchor = _caret;
            Touch();
        }
    }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor => _anchor;

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>How far the shown text is scrolled left to keep the caret in view, in canvas units.</summary>
    public float ScrollOffset => _scroll;

    bool IKeyboardTarget.CanFocus => IsInteractable();

    bool IDragHandler.AcceptsDrag => IsFocused;

    int IUiTicker.TickOrder => 10;

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field keyboard focus, caret at the end of the text. Takes effect at once.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        UiSystem.Of(Runtime).Input.SetFocus(this);
    }

    /// <summary>The same as <see cref="ActivateInputField"/>.</summary>
    public void Select() => ActivateInputField();

    /// <summary>Ends the edit if the field has focus (raising <see cref="OnEndEdit"/>).</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            UiSystem.Of(Runtime).Input.SetFocus(null);
        }
    }

    /// <summary>Scrolls the shown text back to its start.</summary>
    public void ResetScroll()
    {
        _scroll = 0;
        if (_textComponent != null)
        {
            _textComponent.ContentOffset = default;
        }
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        Touch();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsFocused && _textComponent != null)
        {
            CaretPosition = _textComponent.IndexAt(e.Position);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsFocused && _textComponent != null)
        {
            _caret = Snap(_textComponent.IndexAt(e.Position));
            Touch();
        }
    }

    void IKeyboardTarget.OnFocus()
    {
        _caret = _text.Length;
        _anchor = SelectAllOnFocus ? 0 : _caret;
        Touch();
        Refresh();
    }

    void IKeyboardTarget.OnBlur()
    {
        _anchor = _caret;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    void IKeyboardTarget.OnKey(EKey key, EModifiers modifiers)
    {
        var shift = (modifiers & EModifiers.Shift) != 0;
        var control = (modifiers & EModifiers.Control) != 0;
        switch (key)
        {
            case EKey.Left:
                MoveCaret(_anchor != _caret && !shift ? SelectionStart : control ? WordStart(_caret) : Previous(_caret), shift);
                break;
            case EKey.Right:
                MoveCaret(_anchor != _caret && !shift ? SelectionEnd : control ? WordEnd(_caret) : Next(_caret), shift);
                break;
            case EKey.Home or EKey.Up:
                MoveCaret(0, shift);
                break;
            case EKey.End or EKey.Down:
                MoveCaret(_text.Length, shift);
                break;
            case EKey.Backspace:
                if (_anchor == _caret)
                {
                    _anchor = control ? WordStart(_caret) : Previous(_caret);
                }

                Replace("");
                break;
            case EKey.Delete:
                if (_anchor == _caret)
                {
                    _anchor = control ? WordEnd(_caret) : Next(_caret);
                }

                Replace("");
                break;
            case EKey.Enter:
                var text = _text;
                DeactivateInputField();
                OnSubmit.Invoke(text);
                break;
            case EKey.Escape:
                DeactivateInputField();
                break;
            case EKey.A when control:
                SelectAll();
                break;
            case EKey.C when control:
                Copy();
                break;
            case EKey.X when control:
                Copy();
                Replace("");
                break;
            case EKey.V when control:
                Replace(UiSystem.Of(Runtime).Input.Clipboard.GetText());
                break;
        }
    }

    void IKeyboardTarget.OnText(string text) => Replace(text);

    void IUiTicker.BeforeLayout()
    {
    }

    void IUiTicker.AfterLayout() => Refresh();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiSystem.Of(Runtime).AddTicker(this);
        _registered = true;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        if (_registered)
        {
            UiSystem.Of(Runtime).RemoveTicker(this);
            _registered = false;
        }

        base.OnDisable();
        Refresh();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        OnSubmit = new UiEvent<string>();
        _decoration = new TextDecoration { CaretColor = _decoration.CaretColor, SelectionColor = _decoration.SelectionColor };
        _registered = false;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = Fit(value, CharacterLimit);
        }

        var changed = !string.Equals(value, _text, StringComparison.Ordinal);
        _text = value;
        _caret = Snap(_caret);
        _anchor = Snap(_anchor);
        Refresh();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Replaces the selection with typed or pasted text, as much of it as the limit allows.</summary>
    private void Replace(string insert)
    {
        if (!IsInteractable())
        {
            return;
        }

        insert = Clean(insert);
        var start = SelectionStart;
        var end = SelectionEnd;
        if (insert.Length == 0 && start == end)
        {
            return;
        }

        if (CharacterLimit > 0)
        {
            insert = Fit(insert, Math.Max(0, CharacterLimit - (_text.Length - (end - start))));
            if (insert.Length == 0 && start == end)
            {
                return;
            }
        }

        var text = string.Concat(_text.AsSpan(0, start), insert, _text.AsSpan(end));
        _caret = _anchor = start + insert.Length;
        Touch();
        SetText(text, true);
    }

    private void Copy()
    {
        if (_anchor != _caret)
        {
            UiSystem.Of(Runtime).Input.Clipboard.SetText(SelectedText);
        }
    }

    private void MoveCaret(int position, bool extend)
    {
        _caret = Snap(position);
        if (!extend)
        {
            _anchor = _caret;
        }

        Touch();
    }

    /// <summary>Restarts the caret blink so it shows right after a move or an edit.</summary>
    private void Touch()
    {
        _blinkStart = IsAlive ? Runtime.Time.RealTime : 0;
    }

    /// <summary>Brings the label, the placeholder, the caret and the scroll in line with the state.</summary>
    private void Refresh()
    {
        if (!IsAlive)
        {
            return;
        }

        var focused = IsFocused;
        if (Placeholder is { IsAlive: true } placeholder && placeholder.SceneObject != SceneObject && placeholder.SceneObject.ActiveSelf != (_text.Length == 0))
        {
            placeholder.SceneObject.SetActive(_text.Length == 0);
        }

        if (_textComponent is not { IsAlive: true } label)
        {
            return;
        }

        label.Text = _text;
        if (!focused)
        {
            label.Decoration = null;
            return;
        }

        var elapsed = Runtime.Time.RealTime - _blinkStart;
        _decoration.Caret = _caret;
        _decoration.SelectionStart = SelectionStart;
        _decoration.SelectionEnd = SelectionEnd;
        _decoration.CaretVisible = _anchor == _caret && elapsed % CARET_BLINK_PERIOD < CARET_BLINK_PERIOD / 2;
        label.Decoration = _decoration;
        ScrollToCaret(label);
    }

    private void ScrollToCaret(Label label)
    {
        var size = label.Rect.Size;
        var layout = label.GetLayout(size);
        var caretX = layout.CaretX(_caret, out _);
        var left = layout.Lines.Count > 0 ? layout.Lines[0].Left : 0;
        if (layout.Width <= size.X)
        {
            _scroll = 0;
        }
        else
        {
            if (caretX - _scroll > size.X)
            {
                _scroll = caretX - size.X;
            }
            else if (caretX - _scroll < 0)
            {
                _scroll = caretX;
            }

            _scroll = Math.Clamp(_scroll, MathF.Min(0, left), MathF.Max(0, left + layout.Width - size.X));
        }

        label.ContentOffset = new System.Numerics.Vector2(-_scroll, 0);
    }

    private int Snap(int index)
    {
        index = Math.Clamp(index, 0, _text.Length);
        if (index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1]))
        {
            index--;
        }

        return index;
    }

    private int Previous(int index)
    {
        var previous = 0;
        for (var i = 0; i < index;)
        {
            previous = i;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(_text, i));
        }

        return previous;
    }

    private int Next(int index) =>
        index >= _text.Length ? _text.Length : Math.Min(_text.Length, index + Math.Max(1, StringInfo.GetNextTextElementLength(_text, index)));

    private int WordStart(int index)
    {
        var i = Previous(index);
        while (i > 0 && char.IsWhiteSpace(_text[i]))
        {
            i = Previous(i);
        }

        while (i > 0 && !char.IsWhiteSpace(_text[Previous(i)]))
        {
            i = Previous(i);
        }

        return i;
    }

    private int WordEnd(int index)
    {
        var i = index;
        while (i < _text.Length && char.IsWhiteSpace(_text[i]))
        {
            i = Next(i);
        }

        while (i < _text.Length && !char.IsWhiteSpace(_text[i]))
        {
            i = Next(i);
        }

        return i;
    }

    /// <summary>Drops control characters and line breaks: the field holds one line.</summary>
    private static string Clean(string text)
    {
        var clean = true;
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                clean = false;
                break;
            }
        }

        if (clean)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="room"/> code units that ends on a character boundary.</summary>
    public static string Fit(string text, int room)
    {
        if (text.Length <= room)
        {
            return text;
        }

        var length = 0;
        while (length < text.Length)
        {
            var next = Math.Max(1, StringInfo.GetNextTextElementLength(text, length));
            if (length + next > room)
            {
                break;
            }

            length += next;
        }

        return text[..length];
    }
}
