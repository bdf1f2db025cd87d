namespace Sdk.Ads;

/// <summary>The ad-quality stand-in: started with the mediation app key, which it does not keep.</summary>
public static class AdQualitySdk
{
    private static volatile bool _isInitialized;

    public static bool IsInitialized => _isInitialized;

    public static void Initialize(string appKey) => _isInitialized = !string.IsNullOrWhiteSpace(appKey);

    internal static void Reset() => _isInitialized = false;
}
