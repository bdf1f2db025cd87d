using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, in order: rects, rounded rects, images, glyph runs and clip pushes and
/// pops. Rebuilt in place every frame in the draw stage; read it between frames.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<GlyphQuad> _glyphs = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public IReadOnlyList<GlyphQuad> Glyphs => _glyphs;

    /// <summary>The texts drawn, in draw order.</summary>
    public List<VisibleText> VisibleTexts()
    {
        var texts = new List<VisibleText>();
        foreach (var command in _commands)
        {
            if (command.Kind == EDrawKind.Glyphs && command.Text != null)
            {
                texts.Add(new VisibleText(command.Text, command.Bounds, command.Source));
            }
        }

        return texts;
    }

    /// <summary>The rects and images drawn, in draw order.</summary>
    public List<VisibleImage> VisibleImages()
    {
        var images = new List<VisibleImage>();
        foreach (var command in _commands)
        {
            if (command.Kind is EDrawKind.Rect or EDrawKind.RoundedRect or EDrawKind.Image)
            {
                images.Add(new VisibleImage(command.Texture as Sprite, command.Bounds, command.Source));
            }
        }

        return images;
    }

    /// <summary>Whether anything of <paramref name="sceneObject"/> was drawn.</summary>
    public bool Drew(SceneObject sceneObject)
    {
        foreach (var command in _commands)
        {
            if (command.Source == sceneObject && command.Kind is not (EDrawKind.PushClip or EDrawKind.PopClip))
            {
                return true;
            }
        }

        return false;
    }

    internal void Clear()
    {
        _commands.Clear();
        _glyphs.Clear();
    }

    internal void Add(in DrawCommand command) => _commands.Add(command);

    internal void AddGlyph(in GlyphQuad quad) => _glyphs.Add(quad);

    internal int GlyphCount => _glyphs.Count;
}
