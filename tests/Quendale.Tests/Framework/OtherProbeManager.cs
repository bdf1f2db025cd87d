using Modules.Share;

namespace Quendale.Tests.Framework;

/// <summary>A second manager type, to show that shutting-down flags are per type.</summary>
public sealed class OtherProbeManager : Singleton<OtherProbeManager>;
