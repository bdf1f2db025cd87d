namespace Engine.Content;

/// <summary>A text file of the content folder. A missing or unreadable file gives empty text.</summary>
public sealed record TextAsset(string Path, string Text)
{
    public bool IsEmpty => Text.Length == 0;
}
