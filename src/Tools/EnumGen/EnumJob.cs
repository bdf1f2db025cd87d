namespace EnumGen;

/// <summary>One enumeration to generate: its name, members, folder below the root, and namespace switch.</summary>
public sealed record EnumJob(string Name, IReadOnlyList<string> Elements, string Path, bool AddNamespace);
