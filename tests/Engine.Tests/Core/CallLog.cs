/*
 * Records the lifecycle callbacks a component receives as "Tag.Call" entries, such as "a.Awake".
 * Each override passes through Note, and several components can be given the same Calls list to
 * show their order relative to each other.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it gets into a shared list.</summary>
public sealed class CallLog : Component
{
    public List<string> Calls { get; set; } = [];

    public string Tag { get; set; } = "";

    public Action<CallLog, string>? OnCall { get; set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    protected internal override void OnApplicationQuit() => Note("Quit");

    private void Note(string call)
    {
        // The entry is added before OnCall runs, so a call is still recorded when the hook throws.
        Calls.Add($"{Tag}.{call}");
        OnCall?.Invoke(this, call);
    }
}
