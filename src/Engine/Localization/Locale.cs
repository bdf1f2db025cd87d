namespace Engine.Localization;

/// <summary>A language the player can choose: its code ("en", "fil") as the language list and the string tables name it, and its name.</summary>
public sealed record Locale(string Code, string Name);
