namespace Engine.Localization;

/// <summary>A component that shows text, which a <see cref="LocalizedLabel"/> beside it fills.</summary>
public interface ITextTarget
{
    string Text { set; }
}
