using Engine.Core;
using Engine.Platform;
using Engine.Storage;

namespace Modules.Share;

/// <summary>Development settings of the scene: the ad-revenue tracking flag and a wipe of the preference store.</summary>
public sealed class DevelopementManager : Component
{
    private bool _isTrackAdRevenue;

    /// <summary>The scene's manager, recorded at its creation.</summary>
    public static DevelopementManager? Instance { get; private set; }

    public bool IsTrackAdRevenue => _isTrackAdRevenue;

    /// <summary>Deletes every stored preference and logs whether the store could be written.</summary>
    public void ClearData()
    {
        Preferences.DeleteAll();
        if (Preferences.Save())
        {
            Log.Info("Clear Succeeded:files has been removed.");
        }
        else
        {
            Log.Error("Clear failed: the preference store could not be written; the old values may come back at the next launch.");
        }
    }

    protected override void Awake()
    {
        Instance = this;
        _isTrackAdRevenue = true;
    }

    /// <summary>Forgets the recorded manager; for tests only.</summary>
    internal static void ResetForTests() => Instance = null;
}
