/*
 * Checks what the UI puts in its draw list: which elements appear, in what order, with which
 * colours and textures, and at what cost in memory. Each test builds objects under the fixture's
 * root, runs a frame to lay them out and fill the list, and then reads the commands, glyphs or
 * visible texts. The window is half the reference size, so a canvas unit is half a pixel.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests
{
    // A 4×3 PNG: left half red, right half green.
    private const string PNG = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAAEklEQVR4nGP4z8DwH4SRIAEBAFvzF+mdMh85AAAAAElFTkSuQmCC";

    private readonly UiFixture _ui = new(540, 960);

    [Fact]
    public void OnlyWhatCanBeSeenIsInTheDrawList()
    {
        var view = UiFactory.ScrollView(_ui.Root, "List", new Vector2(600, 400), Color.White);
        for (var i = 0; i < 5; i++)
        {
            var row = UiFactory.Label(view.Content!, $"Row{i}", $"row {i}", 40, new Vector2(500, 100));
            // Rows are 150 apart in a view 400 high, so row 3, placed 450 down, is clipped away
            // and only the first three remain.
            row.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -i * 150), new Vector2(500, 100));
        }

        // Four more ways to be invisible follow: a group with alpha 0, a disabled component, an
        // inactive object and a place beyond the window's edge.
        var faded = UiFactory.Object(_ui.Root, "Faded", new Vector2(100, 100));
        faded.AddComponent<CanvasGroup>().Alpha = 0;
        UiFactory.Label(faded, "Ghost", "ghost", 40, new Vector2(100, 100));
        UiFactory.Label(_ui.Root, "Off", "disabled", 40, new Vector2(100, 100)).Enabled = false;
        var hidden = UiFactory.Label(_ui.Root, "Hidden", "inactive", 40, new Vector2(100, 100));
        hidden.SceneObject.SetActive(false);
        UiFactory.Label(_ui.Root, "Outside", "off screen", 40, new Vector2(100, 100)).Rect.AnchoredPosition = new Vector2(2000, 0);

        _ui.Frame();

        Assert.Equal(["row 0", "row 1", "row 2"], _ui.Driver.VisibleTexts());
        var commands = _ui.Ui.DrawList.Commands;
        Assert.Equal(EDrawKind.RoundedRect, commands[0].Kind);
        Assert.Equal(EDrawKind.PushClip, commands[1].Kind);
        // The list ends with the view's PopClip, so the hidden labels added after the view have
        // left no command behind.
        Assert.Equal(EDrawKind.PopClip, commands[^1].Kind);
        // Once the last clip is popped, no outer clip may stay in force.
        Assert.False(commands[^1].HasClip);
        Assert.All(_ui.Ui.DrawList.VisibleTexts(), t => Assert.True(commands[1].Clip.Contains(t.Bounds)));
    }

    [Fact]
    public void AnImageDrawsItsSpriteAndAMissingSpriteDrawsItsColour()
    {
        // The random name keeps test runs that share the temp folder apart.
        var path = Path.Combine(Path.GetTempPath(), $"quendale-sprite-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, Convert.FromBase64String(PNG));
        var sprite = Sprite.Load(path);
        // Deleted before the sprite is drawn, so the pixels must have been read in full by Load.
        File.Delete(path);
        var image = UiFactory.Image(_ui.Root, "Picture", Color.White, Vector2.One);
        image.Sprite = sprite;
        image.SetNativeSize();
        image.CornerRadius = 1;
        // Opened before the missing file is loaded, so the error is caught whether loading or
        // drawing reports it.
        using var log = Log.Capture();
        var broken = UiFactory.Image(_ui.Root, "Broken", Color.Green, new Vector2(50, 50));
        broken.Sprite = Sprite.Load("/nowhere/missing.png");

        _ui.Frame();

        Assert.Equal((4, 3), (sprite.Width, sprite.Height));
        // Twelve bytes are three RGBA pixels of the top row: two red, then the first green one.
        Assert.Equal([255, 0, 0, 255, 255, 0, 0, 255, 0, 255, 0, 255], sprite.Pixels[..12]);
        Assert.Equal(new Vector2(4, 3), image.Rect.Size);
        var drawn = _ui.Ui.DrawList.Commands;
        Assert.Equal(EDrawKind.Image, drawn[0].Kind);
        Assert.Same(sprite, drawn[0].Texture);
        // The command's radius stays 1 although the window draws at half scale.
        Assert.Equal(1, drawn[0].Radius);
        // Load does not throw for a missing file. The image falls back to a plain rect in its own
        // colour.
        Assert.Equal(EDrawKind.Rect, drawn[1].Kind);
        Assert.Contains(log.Entries, e => e.Level == ELogLevel.Error && e.Message.Contains("missing.png", StringComparison.Ordinal));
    }

    [Fact]
    public void RichTextColoursItsGlyphsAndFindsItsLinks()
    {
        var label = UiFactory.Label(_ui.Root, "Terms", "<link=\"terms\"><color=red>Terms</color></link> and more", 40, new Vector2(900, 100));
        label.Color = Color.Black;
        var group = label.SceneObject.AddComponent<CanvasGroup>();
        // The group's alpha multiplies that of every glyph, whether its colour comes from a tag or
        // from the label.
        group.Alpha = 0.5f;

        _ui.Frame();

        var glyphs = _ui.Ui.DrawList.Glyphs;
        Assert.Equal(new Color(1, 0, 0, 0.5f), glyphs[0].Color);
        Assert.Equal(new Color(0, 0, 0, 0.5f), glyphs[^1].Color);
        // Glyph 2 lies inside the linked word and the last glyph outside it. Their quads are in
        // the same coordinates that FindLinkAt takes.
        Assert.Equal("terms", label.FindLinkAt(Centre(glyphs[2])));
        Assert.Null(label.FindLinkAt(Centre(glyphs[^1])));
        Assert.Equal("Terms and more", _ui.Driver.VisibleTexts().Single());
    }

    [Fact]
    public void LayingOutAndBuildingTheDrawListAgainAllocatesNothing()
    {
        for (var i = 0; i < 40; i++)
        {
            UiFactory.Label(_ui.Root, $"L{i}", $"label number {i}", 30, new Vector2(400, 60)).Rect.AnchoredPosition = new Vector2(0, i * 20 - 400);
            UiFactory.Image(_ui.Root, $"I{i}", Color.Blue, new Vector2(400, 10), 4).Rect.AnchoredPosition = new Vector2(0, i * 20 - 400);
        }

        // Warm-up frames let buffers and caches grow to their final size first, so that the loop
        // measures only repeated work.
        _ui.Frame(3);
        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _ui.Ui.RebuildLayout();
            _ui.Ui.BuildDrawList();
        }

        // Taken before the assertion, whose own allocations would otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The middle of a glyph avoids its edges, where a neighbouring glyph could be hit instead.
    /// </summary>
    private static Vector2 Centre(GlyphQuad quad) => (quad.TopLeft + quad.BottomRight) / 2;
}
