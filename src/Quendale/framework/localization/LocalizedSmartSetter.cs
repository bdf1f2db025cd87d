using Engine.Core;
using Engine.Localization;
using Engine.Platform;

namespace Modules.Localization;

/// <summary>
/// Fills the arguments (counts, names, times) of the localized label beside it and re-renders
/// it at once. The scene wires <see cref="_localizeStringEvent"/>; left unwired, the label on the
/// same object is taken when the component is created.
/// </summary>
public sealed class LocalizedSmartSetter : Component
{
    internal LocalizedLabel? _localizeStringEvent;

    private object?[] _currentArgs = [];

    /// <summary>Hands <paramref name="args"/> to the label and re-renders; without a label, logs an error and does nothing.</summary>
    public void Set(params object?[] args)
    {
        if (_localizeStringEvent is not { IsAlive: true })
        {
            Log.Error($"LocalizedSmartSetter on '{SceneObject.Name}' has no localized label to set");
            return;
        }

        _currentArgs = args;
        _localizeStringEvent.SetArguments(_currentArgs);
    }

    /// <summary>Re-renders with the arguments the label already has.</summary>
    public void Refresh()
    {
        if (_localizeStringEvent is { IsAlive: true })
        {
            _localizeStringEvent.Refresh();
        }
    }

    protected override void Awake() => _localizeStringEvent ??= GetComponent<LocalizedLabel>();
}
