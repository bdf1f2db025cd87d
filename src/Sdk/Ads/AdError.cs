namespace Sdk.Ads;

/// <summary>Why an ad SDK operation failed: a code and a message, as the SDKs report them.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NO_FILL = 509;
    public const int NO_INTERNET = 520;
    public const int NOT_READY = 510;
    public const int INVALID_KEY = 505;
    public const int LOAD_IN_PROGRESS = 627;
    public const int SHOW_FAILED = 1036;
    public const int SCRIPTED = 900;

    public override string ToString() => $"{Code}: {Message}";
}
