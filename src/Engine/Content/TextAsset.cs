namespace Engine.Content;

/// <summary>A text file of the content folder. A missing or unreadable file gives empty text.</summary>
public sealed record TextAsset(string Path, string Text)
{
    /// <summary>The file name without its extension, as the asset is named.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public bool IsEmpty => Text.Length == 0;
}
