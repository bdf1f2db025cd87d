namespace Sdk.RemoteConfig;

/// <summary>The status of the last completed fetch, as the remote-configuration SDK reports it.</summary>
public enum ELastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
