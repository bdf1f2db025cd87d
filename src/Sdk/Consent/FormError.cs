namespace Sdk.Consent;

/// <summary>A consent SDK error: a code and a message.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"{ErrorCode}: {Message}";
}
