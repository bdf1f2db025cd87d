using Engine.Platform;
using Sdk.Network;

namespace Modules.MasterControl;

/// <summary>Whether the network is reachable, as the hub and the analytics start-up ask it.</summary>
internal static class NetworkCheck
{
    public const string NO_INTERNET_LOG = "Error. Check internet connection!";

    public static bool HasInternet
    {
        get
        {
            if (NetworkReachability.IsReachable)
            {
                return true;
            }

            Log.Info(NO_INTERNET_LOG);
            return false;
        }
    }
}
