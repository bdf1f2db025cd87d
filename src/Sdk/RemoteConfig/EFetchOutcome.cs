namespace Sdk.RemoteConfig;

/// <summary>Knob: how the stand-in answers the next fetches.</summary>
public enum EFetchOutcome
{
    /// <summary>The server values arrive; the status becomes Success.</summary>
    Success = 0,

    /// <summary>The fetch task faults; the status becomes Failure.</summary>
    Failure = 1,

    /// <summary>The fetch task completes but the status stays Pending (a throttled fetch).</summary>
    Pending = 2,

    /// <summary>Starting the fetch throws inside the call.</summary>
    Throws = 3,

    /// <summary>The fetch task never completes.</summary>
    NeverCompletes = 4,
}
