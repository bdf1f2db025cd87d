namespace Game.SDK;

/// <summary>
/// Keeps the id configuration's <c>Enum.</c> calls on <see cref="System.Enum"/> now that the
/// game has a <c>Game.Enum</c> namespace, which code inside <c>Game.*</c> would otherwise find
/// first. Remove once those calls name <c>System.Enum</c>.
/// </summary>
internal static class Enum
{
    public static bool TryParse<TEnum>(string? value, bool ignoreCase, out TEnum result)
        where TEnum : struct, System.Enum => System.Enum.TryParse(value, ignoreCase, out result);

    public static bool IsDefined<TEnum>(TEnum value)
        where TEnum : struct, System.Enum => System.Enum.IsDefined(value);

    public static TEnum[] GetValues<TEnum>()
        where TEnum : struct, System.Enum => System.Enum.GetValues<TEnum>();
}
