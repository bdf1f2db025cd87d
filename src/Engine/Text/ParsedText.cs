namespace Engine.Text;

/// <summary>The shown characters of a label's text and the styled runs that cover them.</summary>
public sealed class ParsedText
{
    internal List<TextStyleRun> RunList { get; } = [];

    internal List<string> LinkList { get; } = [];

    /// <summary>The text as it is shown: markup removed, entities decoded.</summary>
    public string Plain { get; internal set; } = "";

    public IReadOnlyList<TextStyleRun> Runs => RunList;

    /// <summary>The ids of the links, indexed by <see cref="TextStyleRun.Link"/>.</summary>
    public IReadOnlyList<string> Links => LinkList;

    internal void Clear()
    {
        Plain = "";
        RunList.Clear();
        LinkList.Clear();
    }
}
