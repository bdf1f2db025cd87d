using Engine.Core;
using Game.Script;

namespace Quendale.Scene.Screens;

/// <summary>The full-screen cover that swallows taps while a screen slides out.</summary>
internal static class BlockerLayout
{
    internal static void Build(SceneObject canvas)
    {
        var holder = UiBuild.Node(canvas, "GameBlockCastPanel").Fill();
        var cover = UiBuild.Node(holder, "BlockCast").Fill();
        UiBuild.AddPlate(cover, Engine.UI.Color.Clear);
        cover.SetActive(false);
        holder.AddComponent(new GameBlockCastPanel { _blockCast = cover });
    }
}
