using Engine.Core;

namespace Quendale.Tests.Sdk.StandIns;

/// <summary>Records the pause and resume notices the app receives.</summary>
public sealed class PauseProbe : Component
{
    public List<bool> Pauses { get; } = [];

    protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
}
