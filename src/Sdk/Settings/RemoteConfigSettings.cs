using Sdk.RemoteConfig;

namespace Sdk.Settings;

/// <summary>Knobs of the remote-configuration stand-in.</summary>
public sealed class RemoteConfigSettings
{
    public EFetchOutcome FetchOutcome { get; set; } = EFetchOutcome.Success;

    /// <summary>Real-time seconds from a fetch to its answer.</summary>
    public double FetchLatencySeconds { get; set; } = RemoteConfigSdk.DEFAULT_LATENCY_SECONDS;
}
