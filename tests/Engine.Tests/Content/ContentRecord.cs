namespace Engine.Tests.Content;

/// <summary>A content record of public fields, as the game's JSON assets are.</summary>
public sealed class ContentRecord
{
    public int count = 3;
    public string name = "default";
    public List<string> tags = [];
}
