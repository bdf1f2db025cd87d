using Engine.Content;
using Engine.Platform;
using SmartFormat;

namespace Engine.Localization;

/// <summary>
/// The available locales, the selected one, and the string tables. A selection always exists
/// while there are locales: the preferred (stored) code, else "en", else the first; with no
/// locales the selected code is "". Each locale's table is content/strings/&lt;code&gt;.json and
/// the files of content/strings/&lt;code&gt;/, flat JSON objects of key to text, read when first needed. Texts are SmartFormat templates
/// ("{0} {0:plural:player|players}"); argument values are inserted as they are and never read
/// as format text. Main thread only.
/// </summary>
public sealed class LocaleSystem
{
    public const string DEFAULT_CODE = "en";
    public const string STRINGS_FOLDER = "strings";

    private readonly ContentStore _content;
    private readonly SmartFormatter _formatter = Smart.CreateDefaultSmartFormat();
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private List<Locale> _locales = [];
    private PluralFormatProvider _provider = new(DEFAULT_CODE);

    public LocaleSystem(ContentStore? content = null) => _content = content ?? ContentStore.Shared;

    /// <summary>Raised after the selection changed (or the selected table was replaced); every enabled <see cref="LocalizedLabel"/> re-renders.</summary>
    public event Action<Locale?>? SelectedLocaleChanged;

    /// <summary>The locale system the game uses.</summary>
    public static LocaleSystem Current { get; private set; } = new();

    public IReadOnlyList<Locale> Locales => _locales;

    public Locale? Selected { get; private set; }

    public string SelectedCode => Selected?.Code ?? "";

    /// <summary>A fresh locale system as <see cref="Current"/> (start-up, tests).</summary>
    public static LocaleSystem Reset(ContentStore? content = null) => Current = new LocaleSystem(content);

    /// <summary>
    /// Sets the available locales (duplicates and empty codes dropped) and selects
    /// <paramref name="preferredCode"/> (the current selection when null), else "en", else the first.
    /// </summary>
    public void SetLocales(IEnumerable<Locale> locales, string? preferredCode = null)
    {
        _locales = [.. locales.Where(l => !string.IsNullOrEmpty(l?.Code)).DistinctBy(l => l.Code, StringComparer.Ordinal)];
        Change(Find(preferredCode ?? SelectedCode) ?? Find(DEFAULT_CODE) ?? _locales.FirstOrDefault());
    }

    /// <summary>The available locale whose code equals <paramref name="code"/> exactly; null when none.</summary>
    public Locale? Find(string? code) => _locales.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.Ordinal));

    /// <summary>Selects the locale with that code. False, and the selection unchanged, when it is not available.</summary>
    public bool Select(string code)
    {
        var locale = Find(code);
        if (locale == null)
        {
            return false;
        }

        Change(locale);
        return true;
    }

    /// <summary>
    /// The selected locale's text for <paramref name="key"/>, formatted with <paramref name="args"/>.
    /// A missing key gives the key itself and a warning (once per locale and key); a template that
    /// does not format gives the template unformatted and a warning.
    /// </summary>
    public string GetString(string key, params object?[]? args)
    {
        var code = SelectedCode;
        if (!Table(code).TryGetValue(key, out var template))
        {
            WarnOnce($"{code}\n{key}", $"Locale: no string '{key}' in the '{code}' table");
            return key;
        }

        if ((args == null || args.Length == 0) && template.AsSpan().IndexOfAny('{', '}') < 0)
        {
            return template;
        }

        try
        {
            return _formatter.Format(_provider, template, args ?? []);
        }
        catch (Exception e)
        {
            WarnOnce($"{code}\n{key}\nformat", $"Locale: string '{key}' of the '{code}' table does not format: {e.Message}");
            return template;
        }
    }

    /// <summary>Whether the selected locale's template for the key reads an argument ("{0}", "{1:plural:…}").</summary>
    public bool TakesArguments(string key)
    {
        if (!Table(SelectedCode).TryGetValue(key, out var template))
        {
            return false;
        }

        for (var i = template.IndexOf('{'); i >= 0 && i + 1 < template.Length; i = template.IndexOf('{', i + 1))
        {
            if (char.IsAsciiDigit(template[i + 1]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The string table of a locale, read from the content folder on first use; empty when it is missing.</summary>
    public IReadOnlyDictionary<string, string> Table(string code)
    {
        if (_tables.TryGetValue(code, out var table))
        {
            return table;
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (IsFileSafe(code))
        {
            foreach (var path in TablePaths(code))
            {
                foreach (var (key, text) in _content.LoadJson<Dictionary<string, string?>>(path))
                {
                    if (text != null)
                    {
                        entries[key] = text;
                    }
                }
            }
        }

        _tables[code] = entries;
        return entries;
    }

    /// <summary>Replaces a locale's table (tools, tests); labels re-render when it is the selected one.</summary>
    public void SetTable(string code, IReadOnlyDictionary<string, string> entries)
    {
        _tables[code] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        if (code == SelectedCode)
        {
            Raise();
        }
    }

    /// <summary>
    /// A locale's table files: strings/&lt;code&gt;.json, then every strings/&lt;code&gt;/*.json in name
    /// order, so each screen can keep its texts in a file of its own.
    /// </summary>
    private IEnumerable<string> TablePaths(string code)
    {
        var single = $"{STRINGS_FOLDER}/{code}.json";
        var folder = _content.FullPath($"{STRINGS_FOLDER}/{code}");
        if (_content.Exists(single) || !Directory.Exists(folder))
        {
            // A locale with no table at all gets the store's one missing-file line.
            yield return single;
        }

        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                yield return $"{STRINGS_FOLDER}/{code}/{Path.GetFileName(file)}";
            }
        }
    }

    private static bool IsFileSafe(string code) =>
        code.Length > 0 && code.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private void Change(Locale? next)
    {
        if (next?.Code == Selected?.Code)
        {
            Selected = next;
            return;
        }

        Selected = next;
        _provider = new PluralFormatProvider(SelectedCode);
        Raise();
    }

    private void Raise()
    {
        var selected = Selected;
        foreach (var handler in SelectedLocaleChanged?.GetInvocationList() ?? [])
        {
            Guard.Run(((Action<Locale?>)handler).Invoke, selected, "SelectedLocaleChanged handler");
        }
    }

    private void WarnOnce(string what, string message)
    {
        if (_warned.Add(what))
        {
            Log.Warning(message);
        }
    }
}
