namespace Engine.Input;

/// <summary>
/// Something that takes keyboard focus (an input field). The focused target gets keys and typed
/// text; focus moves on a press (to the pressed target, or to nothing) and from code.
/// </summary>
public interface IKeyboardTarget
{
    /// <summary>Whether a press on it may give it focus now.</summary>
    bool CanFocus { get; }

    void OnFocus();

    /// <summary>Focus left it: another target took it, a press landed elsewhere, or code cleared it.</summary>
    void OnBlur();

    void OnKey(EKey key, EModifiers modifiers);

    void OnText(string text);
}
