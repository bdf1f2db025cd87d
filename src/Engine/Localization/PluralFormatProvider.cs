using System.Globalization;
using SmartFormat.Extensions;
using SmartFormat.Utilities;

namespace Engine.Localization;

/// <summary>
/// Formats numbers and dates with the invariant culture while choosing plural forms by the
/// locale's language; a language without rules of its own uses English's.
/// </summary>
internal sealed class PluralFormatProvider : IFormatProvider
{
    private readonly CustomPluralRuleProvider _plurals;

    public PluralFormatProvider(string code)
    {
        var language = code.Split('-', '_')[0].ToLowerInvariant();
        _plurals = new CustomPluralRuleProvider(PluralRules.GetPluralRule(PluralRules.IsoLangToDelegate.ContainsKey(language) ? language : "en"));
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(CustomPluralRuleProvider) ? _plurals : CultureInfo.InvariantCulture.GetFormat(formatType);
}
