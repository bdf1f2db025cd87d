using Engine.Core;

namespace Engine.Localization;

/// <summary>
/// Binds the <see cref="ITextTarget"/> on its object (a label) to a key of the string tables and
/// its arguments. It renders at once when the key or the arguments change, when it becomes
/// enabled, and whenever the selected locale changes while it is enabled. An empty key leaves
/// the label's text alone.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private string _key = "";
    private object?[] _arguments = [];
    private LocaleSystem? _listeningTo;

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    /// <summary>The format arguments; setting them re-renders. The array is copied.</summary>
    public object?[] Arguments
    {
        get => [.. _arguments];
        set => SetArguments(value);
    }

    /// <summary>The text rendered last.</summary>
    public string Text { get; private set; } = "";

    public void SetArguments(params object?[]? arguments)
    {
        _arguments = arguments == null ? [] : [.. arguments];
        Refresh();
    }

    /// <summary>Renders the key with the current arguments in the selected locale now.</summary>
    public void Refresh()
    {
        if (!IsAlive || _key.Length == 0)
        {
            return;
        }

        // A template that reads arguments waits for them: the screen sets them before it shows.
        if (_arguments.Length == 0 && LocaleSystem.Current.TakesArguments(_key))
        {
            return;
        }

        Text = LocaleSystem.Current.GetString(_key, _arguments);
        var target = GetComponent<ITextTarget>();
        if (target != null)
        {
            target.Text = Text;
        }
    }

    protected internal override void OnEnable()
    {
        _listeningTo = LocaleSystem.Current;
        _listeningTo.SelectedLocaleChanged += OnLocaleChanged;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (_listeningTo != null)
        {
            _listeningTo.SelectedLocaleChanged -= OnLocaleChanged;
            _listeningTo = null;
        }
    }

    protected internal override void OnCloned(Component original) => _listeningTo = null;

    private void OnLocaleChanged(Locale? locale) => Refresh();
}
