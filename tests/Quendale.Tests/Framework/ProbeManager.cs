using Modules.Share;

namespace Quendale.Tests.Framework;

/// <summary>A manager for singleton tests; its Awake asks for the instance, as a manager's set-up may.</summary>
public sealed class ProbeManager : Singleton<ProbeManager>
{
    public ProbeManager? SeenInAwake { get; private set; }

    protected override void Awake() => SeenInAwake = Instance;
}
