namespace Sdk.Network;

/// <summary>
/// Whether the device can reach the network, as every stand-in sees it: one shared switch,
/// on by default. Tests and the stand-in settings turn it off to play an offline phone.
/// </summary>
public static class NetworkReachability
{
    private static volatile bool _isReachable = true;

    public static bool IsReachable
    {
        get => _isReachable;
        set => _isReachable = value;
    }

    public static void Reset() => _isReachable = true;
}
