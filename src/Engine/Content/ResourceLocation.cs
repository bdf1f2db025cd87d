namespace Engine.Content;

/// <summary>Where an asset of the catalog lives: its primary key, its file and its labels.</summary>
public sealed record ResourceLocation(string PrimaryKey, string Path, IReadOnlyList<string> Labels);
