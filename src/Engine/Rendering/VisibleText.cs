using RectangleF = System.Drawing.RectangleF;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A label's shown text as drawn in the last frame, with its screen box (clipped) and its object.</summary>
public readonly record struct VisibleText(string Text, RectangleF Bounds, SceneObject? Source);
