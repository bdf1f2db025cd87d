using Engine.Storage;
using Modules.Share;

namespace Modules.SettingService;

/// <summary>Keeps the vibration switch and vibrates through <see cref="Vibrator"/> when it is on.</summary>
public sealed class VibrationService : Singleton<VibrationService>
{
    public const string PLAYER_VIBRATION_DATA = "DataPlayer.Vibration";

    /// <summary>Vibration on; read from the store at every call, absent reads as on.</summary>
    public bool IsEnable
    {
        get => Preferences.GetInt(PLAYER_VIBRATION_DATA, 1) == 1;
        set => Preferences.SetInt(PLAYER_VIBRATION_DATA, value ? 1 : 0);
    }

    public void Vibrate(long milliseconds)
    {
        if (IsEnable)
        {
            Vibrator.Vibrate(milliseconds);
        }
    }

    /// <summary>Stops a running vibration, whatever the switch says.</summary>
    public void Cancle() => Vibrator.Cancel();
}
