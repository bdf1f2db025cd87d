using Engine.Core;
using Engine.Platform;
using Spendara.Attribution;

namespace Modules.MasterControl;

/// <summary>Hosts the attribution library: attaches its component on the first frame and starts its tracking once analytics is ready.</summary>
public sealed class SpendaraManager : Component
{
    public static SpendaraManager? Instance { get; private set; }

    /// <summary>Starts the library's tracking; the component is attached first if it is missing.</summary>
    public void Init()
    {
        Log.Info(Name + " INIT SP-ATTRIBUTION");
        var attribution = GetComponent<SPAttribution>() ?? SceneObject.AddComponent<SPAttribution>();
        attribution.TrackingAttribution(null);
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        Instance = this;

        // The library sends the advertising id only once the consent step has allowed it.
        SPTracking.AdConsent = () => MasterControl.ConsentDecided ? MasterControl.SetConsent : null;
    }

    protected override void Start()
    {
        if (GetComponent<SPAttribution>() == null)
        {
            SceneObject.AddComponent<SPAttribution>();
        }
    }
}
