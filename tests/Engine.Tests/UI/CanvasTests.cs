/*
 * Checks how canvas coordinates become screen pixels. CanvasFit turns a reference size, a window
 * size and a match value into a scale and an offset, and the first tests compare these with worked
 * numbers. The later tests build objects on a canvas and read where they land, either directly
 * from UiTransform.ScreenRect or from what the driver reports as drawn after a frame. Canvas
 * coordinates start at the centre with y up; screen coordinates start at the top-left with y down.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// Match 0 takes the scale from the width, window width / 1080, and match 1 from the height,
    /// window height / 1920. The offset is half of what is left over: for 1920×1080 by height the
    /// scale is 0.5625, the canvas is 607.5 wide, and (1920 − 607.5) / 2 = 656.25.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Windows => new()
    {
        // width, height → match, scale, offset x, offset y
        { 1080, 1920, 0, 1, 0, 0 },
        { 540, 960, 0, 0.5f, 0, 0 },
        { 1080, 2400, 0, 1, 0, 240 },    // taller phone: width matched, bars above and below
        { 1536, 2048, 1, 2048 / 1920f, 192, 0 },   // tablet: height matched, bars at the sides
        { 1920, 1080, 1, 0.5625f, 656.25f, 0 },
        { 1200, 2000, 1, 2000 / 1920f, 37.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void CanvasScalesByItsMatchAndLetterboxes(float width, float height, float match, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasFit.Compute(new Vector2(1080, 1920), new Vector2(width, height), match);

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.Offset.X, 2);
        Assert.Equal(offsetY, fit.Offset.Y, 2);
        // (−540, 960) is the top-left corner of the reference area, so it must land exactly on the
        // offset.
        Assert.Equal(new Vector2(offsetX, offsetY), fit.ToScreen(new Vector2(-540, 960)), new Vector2Comparer(0.01f));
        // ToCanvas must undo ToScreen, including the flip of y.
        Assert.Equal(new Vector2(123, -456), fit.ToCanvas(fit.ToScreen(new Vector2(123, -456))), new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// A match below 0 counts as 0, one above 1 as 1, and NaN as 0. Halfway, the blend of ×2 and
    /// ×0.5 is 1, since their logarithms cancel out; a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-3f, 2f)]
    [InlineData(7f, 0.5f)]
    [InlineData(float.NaN, 2f)]
    public void A_match_between_width_and_height_blends_their_scales_logarithmically(float match, float scale)
    {
        // Twice as wide and half as high as the reference: by width ×2, by height ×0.5.
        var fit = CanvasFit.Compute(new Vector2(1080, 1920), new Vector2(2160, 960), match);

        Assert.Equal(scale, fit.Scale, 4);
        // The offset may be negative. At scale 2 the canvas is 3840 high in a window of 960, so it
        // sticks out by 1440 above and below.
        Assert.Equal((new Vector2(2160, 960) - new Vector2(1080, 1920) * scale) / 2, fit.Offset);
    }

    [Fact]
    public void The_canvas_scales_by_the_width_until_the_scene_sets_its_match()
    {
        // A bare runtime and canvas, without the fixture (which fits the canvas to the window itself).
        var driver = new UiDriver(new HeadlessHost()) { ScreenSize = new Vector2(1920, 1080) };
        var canvas = Canvas.Create();
        // The box is as large as the reference area, so its drawn width or height shows directly
        // which side of the window was matched.
        var image = UiFactory.Image(canvas.SceneObject, "Box", Color.Red, new Vector2(1080, 1920));
        driver.Frames(1);
        Assert.Equal(0, canvas.Match);
        Assert.Equal(1920, driver.VisibleImages().Single().Bounds.Width, 2);

        // A new match shows once another frame has run.
        canvas.Match = 1;
        driver.Frames(1);

        Assert.Equal(1080, driver.VisibleImages().Single().Bounds.Height, 2);
        Assert.Same(image.SceneObject, driver.VisibleImages().Single().Source);
    }

    /// <summary>
    /// Position and SizeDelta are in canvas units; X, Y, W and H are the expected screen rectangle
    /// in pixels, measured from the top-left.
    /// </summary>
    public sealed record AnchorCase(string Name, Vector2 Window, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, float X, float Y, float W, float H)
    {
        /// <summary>
        /// Keeps the test's display name short, where a record would print all its members.
        /// </summary>
        public override string ToString() => $"{Name} in {Window.X}x{Window.Y}";
    }

    /// <summary>
    /// Anchors refer to the fitted 1080×1920 area, not the window, so the 1080×2400 case adds the
    /// 240 pixel bar to Y. On a stretched axis SizeDelta is added to the anchored span: 1080 − 60 =
    /// 1020 units, or 510 pixels at scale 0.5. In the last case the pivot is the box's bottom edge,
    /// so its top is 480 − 50 − 50 = 380.
    /// </summary>
    public static TheoryData<AnchorCase> Anchors => new()
    {
        // A 200×100 box at the top-right corner, 20 in and 40 down.
        new("top-right", new(540, 960), new(1, 1), new(1, 1), new(1, 1), new(-20, -40), new(200, 100), 540 - 10 - 100, 20, 100, 50),
        new("top-right", new(1080, 2400), new(1, 1), new(1, 1), new(1, 1), new(-20, -40), new(200, 100), 1080 - 20 - 200, 240 + 40, 200, 100),
        // Stretched across the bottom with 30 of margin each side and 150 high.
        new("bottom-bar", new(540, 960), new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(-60, 150), 15, 960 - 75, 510, 75),
        new("bottom-bar", new(1536, 2048), new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(-60, 150), 192 + 30 * 2048 / 1920f, 2048 - 150 * 2048 / 1920f, 1020 * 2048 / 1920f, 150 * 2048 / 1920f),
        // Centred, pivot at the bottom-left, moved up by 100.
        new("centre-pivot-corner", new(540, 960), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 100), new(100, 100), 270, 480 - 50 - 50, 50, 50),
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void AnchoredRectsLandWhereTheirAnchorsSay(AnchorCase c)
    {
        var ui = new UiFixture(c.Window.X, c.Window.Y);
        var box = new Engine.Core.SceneObject("Box", ui.Root);
        box.Rect.AnchorMin = c.AnchorMin;
        box.Rect.AnchorMax = c.AnchorMax;
        box.Rect.Pivot = c.Pivot;
        box.Rect.AnchoredPosition = c.Position;
        box.Rect.SizeDelta = c.SizeDelta;

        // Read without running a frame: the rectangle must already follow from the values just
        // set.
        var rect = UiTransform.ScreenRect(box);

        Assert.Equal(c.X, rect.X, 2);
        Assert.Equal(c.Y, rect.Y, 2);
        Assert.Equal(c.W, rect.Width, 2);
        Assert.Equal(c.H, rect.Height, 2);
    }

    [Fact]
    public void AWindowResizeMovesWhatIsDrawnOnTheNextFrame()
    {
        var ui = new UiFixture(540, 960);
        var image = UiFactory.Image(ui.Root, "Box", Color.Red, new Vector2(1080, 1920));
        ui.Frame();
        Assert.Equal(540, ui.Driver.VisibleImages().Single().Bounds.Width, 2);

        ui.Driver.ScreenSize = new Vector2(1920, 1080);
        // The match has to change with the window. By width, the box would be 1920 / 1080 × 1920,
        // about 3413 pixels high, instead of 1080.
        ui.Canvas.Match = 1;
        ui.Frame();

        var bounds = ui.Driver.VisibleImages().Single().Bounds;
        Assert.Equal(656.25f, bounds.X, 2);
        Assert.Equal(1080, bounds.Height, 2);
        Assert.Same(image.SceneObject, ui.Driver.VisibleImages().Single().Source);
    }

    /// <summary>
    /// The rectangle encloses the turned box, so 90 degrees about z swaps width and height. A turn
    /// about y multiplies the width by the size of its cosine, 0.5 at both 60 and 120 degrees, and
    /// leaves the height alone, as there is no perspective. At 180 the box is mirrored but its
    /// width stays positive.
    /// </summary>
    public static TheoryData<float, float, float, float> Turns => new()
    {
        // z degrees, y degrees → drawn width, height of a 200×100 box (window at scale 1)
        { 0, 0, 200, 100 },
        { 90, 0, 100, 200 },
        { 0, 60, 100, 100 },
        { 0, 120, 100, 100 },
        { 0, 180, 200, 100 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void RotationTurnsAndFlipsSqueezeHorizontally(float z, float y, float width, float height)
    {
        var ui = new UiFixture(1080, 1920);
        var box = UiFactory.Image(ui.Root, "Box", Color.Red, new Vector2(200, 100)).SceneObject;
        box.Rect.LocalEulerAngles = new Vector3(0, y, z);

        var rect = UiTransform.ScreenRect(box);

        Assert.Equal(width, rect.Width, 2);
        Assert.Equal(height, rect.Height, 2);
        // The default pivot is the centre, so no turn may move the middle of the box.
        Assert.Equal(new Vector2(540, 960), new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// The back shows while the cosine of the angle is negative, which is why 300 degrees is a
    /// front again. 89 and 91 stand on either side of the edge-on position, where the card has no
    /// width.
    /// </summary>
    [Theory]
    [InlineData(30, "Front")]
    [InlineData(89, "Front")]
    [InlineData(91, "Back")]
    [InlineData(180, "Back")]
    [InlineData(300, "Front")]
    public void AFlippedCardShowsItsBackPastNinetyDegrees(float y, string shown)
    {
        var ui = new UiFixture(1080, 1920);
        var card = UiFactory.Object(ui.Root, "Card", new Vector2(400, 600));
        var front = UiFactory.Image(card, "Front", Color.White, new Vector2(400, 600)).SceneObject;
        var back = UiFactory.Image(card, "Back", Color.Black, new Vector2(400, 600)).SceneObject;
        var sides = card.AddComponent<TwoSided>();
        sides.Front = front;
        sides.Back = back;
        card.Rect.LocalEulerAngles = new Vector3(0, y, 0);

        ui.Frame();

        Assert.Equal(shown, ui.Driver.VisibleImages().Single().Source!.Name);
        // Hit testing must agree with drawing: the hidden side covers the same area but may not
        // catch the pointer.
        Assert.Equal(shown, ui.Driver.HitAt(new Vector2(540, 960))!.Name);
    }
}
