namespace Sdk.InstallReferrer;

/// <summary>
/// The store's answer about how the app was installed: the referrer text and the server times
/// of the referrer click and the install begin (seconds), or an error with a response code.
/// </summary>
public sealed record InstallReferrerResponse
{
    public bool IsError { get; init; }

    public int ResponseCode { get; init; }

    public Exception? Error { get; init; }

    public string? InstallReferrer { get; init; }

    public long? ReferrerClickTimestampSeconds { get; init; }

    public long? InstallBeginTimestampSeconds { get; init; }

    public long? ReferrerClickTimestampServerSeconds { get; init; }

    public long? InstallBeginTimestampServerSeconds { get; init; }

    public string? InstallVersion { get; init; }
}
