using RectangleF = System.Drawing.RectangleF;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>An image or plain rect as drawn in the last frame: its sprite (none for plain colour), screen box and object.</summary>
public readonly record struct VisibleImage(Sprite? Sprite, RectangleF Bounds, SceneObject? Source);
