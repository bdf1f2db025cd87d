/*
 * Switches one blocker object on and off in answer to two events: PanelBase raises the show event
 * before an animated hide starts and the hide event once that tween completes.
 */
using Engine.Core;
using Modules.Share;

namespace Game.Script;

/// <summary>The full-screen input blocker, on while a screen slides out.</summary>
public sealed class GameBlockCastPanel : Component
{
    /// <summary>
    /// While this is null, both events pass with no effect.
    /// </summary>
    internal SceneObject? _blockCast;

    protected override void OnEnable()
    {
        MessageSystem.StartListening(GameKeyEvent.Panel.SHOW_BLOCK_CAST, ShowBlock);
        MessageSystem.StartListening(GameKeyEvent.Panel.HIDE_BLOCK_CAST, HideBlock);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(GameKeyEvent.Panel.SHOW_BLOCK_CAST, ShowBlock);
        MessageSystem.StopListening(GameKeyEvent.Panel.HIDE_BLOCK_CAST, HideBlock);
    }

    private void ShowBlock() => _blockCast?.SetActive(true);

    private void HideBlock() => _blockCast?.SetActive(false);
}
