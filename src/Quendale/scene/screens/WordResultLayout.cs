using Engine.Core;

namespace Quendale.Scene.Screens;

/// <summary>Lays out the screen and wires its component's fields.</summary>
internal static class WordResultLayout
{
    internal static void Build(SceneObject screens)
    {
        _ = screens;
    }
}
