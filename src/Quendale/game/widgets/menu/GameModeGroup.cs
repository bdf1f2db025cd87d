using Engine.Core;
using Game.Enum;

namespace Game.Script;

/// <summary>The choice between Word and Question mode: paints the buttons and stores the mode chosen.</summary>
public sealed class GameModeGroup : Component
{
    internal GameModeButton[] _gameModeButtons = [];

    protected override void OnEnable()
    {
        // Painted on every show as well, so the buttons never show a mode stored while hidden.
        if (GameSettingController.Instance is { } settings)
        {
            Paint(settings.Mode);
        }
    }

    protected override void Start()
    {
        foreach (var button in _gameModeButtons)
        {
            button._callBack = RefreshUI;
        }

        if (GameSettingController.Instance is { } settings)
        {
            Paint(settings.Mode);
        }
    }

    private void RefreshUI(EGameMode eGameMode)
    {
        Paint(eGameMode);
        if (GameSettingController.Instance is { } settings)
        {
            settings.Mode = eGameMode;
        }
    }

    private void Paint(EGameMode mode)
    {
        foreach (var button in _gameModeButtons)
        {
            button.RefreshUI(mode);
        }
    }
}
