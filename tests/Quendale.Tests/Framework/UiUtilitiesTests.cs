/*
 * Covers small UI helpers: canvas matching by screen shape, safe-area anchors, the press animation
 * of buttons, and links in text. The constructor swaps the global URL opener for one that records
 * addresses, and Cleanup puts the old one back. It also makes a 540 by 960 driver and a canvas.
 * Tests change ScreenSize or feed the pointer and then run frames, since the components react as
 * frames pass, while the pure calculations are called directly.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Modules.SettingService;
using Modules.Share;
using Modules.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Framework;

public sealed class UiUtilitiesTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the opener as it was
    /// before the body replaces it.
    /// </summary>
    private readonly Func<string, bool> _savedOpener = Application.UrlOpener;
    private readonly List<string> _opened = [];
    private readonly UiDriver _driver;
    private readonly Canvas _canvas;

    public UiUtilitiesTests()
    {
        Application.UrlOpener = url =>
        {
            _opened.Add(url);
            return true;
        };
        _driver = new UiDriver(Runtime) { ScreenSize = new Vector2(540, 960) };
        _canvas = Canvas.Create();
    }

    /// <summary>
    /// The opener is static, so without this step the recording one would stay in place for later
    /// tests.
    /// </summary>
    protected override void Cleanup() => Application.UrlOpener = _savedOpener;

    /// <summary>
    /// The reference shape is 1080/1920 = 0.5625. A 1536 by 2048 screen gives 0.75, which is wider,
    /// so the match is 1; 1080 by 2400 gives 0.45 and 0. An equal shape gives 0, and so does a
    /// height of 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0)]
    [InlineData(1536, 2048, 1)]
    [InlineData(1080, 1920, 0)]
    [InlineData(540, 960, 0)]
    [InlineData(1920, 1080, 1)]
    [InlineData(800, 0, 0)]
    public void The_canvas_matches_the_height_only_for_screens_wider_than_the_reference(float width, float height, float match)
    {
        Assert.Equal(match, MultiScreenCanvasManager.MatchFor(new Vector2(width, height), new Vector2(1080, 1920)));
    }

    [Fact]
    public void The_canvas_match_is_set_on_the_first_frame_and_again_when_the_window_crosses_the_reference_shape()
    {
        _driver.ScreenSize = new Vector2(1536, 1024);
        _canvas.SceneObject.AddComponent<MultiScreenCanvasManager>();
        // Adding the component does not touch the match; that waits for the first frame.
        Assert.Equal(0, _canvas.Match);
        _driver.Frames(1);
        Assert.Equal(1, _canvas.Match);
        // Matching the height scales by 1024/1920, about 0.533. Matching the width would have
        // given 1536/1080, about 1.42.
        Assert.Equal(1024 / 1920f, _canvas.Scale, 4);

        // Another landscape size keeps the match; someone else's setting stands until the shape crosses.
        _canvas.Match = 0.5f;
        _driver.ScreenSize = new Vector2(1280, 720);
        _driver.Frames(1);
        Assert.Equal(0.5f, _canvas.Match);

        // Exactly the reference shape, which counts as not wider, so the match returns to 0 and
        // the scale is 540/1080 = 0.5.
        _driver.ScreenSize = new Vector2(540, 960);
        _driver.Frames(1);
        Assert.Equal(0, _canvas.Match);
        Assert.Equal(0.5f, _canvas.Scale, 4);
    }

    /// <summary>
    /// In the first row the bottom inset is 132/2400 = 0.055 and the top edge (132 + 2136)/2400 =
    /// 0.945. The third row does the same sideways: 44/2400 = 0.0183 and 2344/2400 = 0.9767.
    /// </summary>
    [Theory]
    [InlineData(0, 132, 1080, 2136, 1080, 2400, 0, 0.055f, 1, 0.945f)]
    [InlineData(0, 0, 540, 960, 540, 960, 0, 0, 1, 1)]
    [InlineData(44, 0, 2300, 1080, 2400, 1080, 0.0183f, 0, 0.9767f, 1)]
    public void The_safe_area_becomes_anchors_as_fractions_of_the_screen(
        float x, float y, float w, float h, float screenW, float screenH, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = SafeArea.AnchorsFor(new RectangleF(x, y, w, h), new Vector2(screenW, screenH))!.Value;

        Assert.Equal(minX, min.X, 3);
        Assert.Equal(minY, min.Y, 3);
        Assert.Equal(maxX, max.X, 3);
        Assert.Equal(maxY, max.Y, 3);
    }

    /// <summary>
    /// The unusable inputs are a zero width, a height below one, a negative left edge and NaN. NaN
    /// needs its own row because every ordered comparison with it is false, so a plain "below zero"
    /// test would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 100, 0, 960)]
    [InlineData(0, 0, 100, 100, 540, 0.5f)]
    [InlineData(-10, 0, 100, 100, 540, 960)]
    [InlineData(float.NaN, 0, 100, 100, 540, 960)]
    public void A_tiny_screen_or_a_negative_anchor_leaves_the_panel_as_it_was(float x, float y, float w, float h, float screenW, float screenH)
    {
        Assert.Null(SafeArea.AnchorsFor(new RectangleF(x, y, w, h), new Vector2(screenW, screenH)));

        var panel = new SceneObject("Panel", _canvas.SceneObject);
        var safeArea = panel.AddComponent<SafeArea>();
        // Set after AddComponent, because creation applies the safe area and would overwrite the
        // marker value. No frame runs after the resize below, so only the direct call could move
        // the anchor.
        panel.Rect.AnchorMin = new Vector2(0.1f, 0.1f);
        _driver.ScreenSize = new Vector2(screenW, screenH);
        safeArea.ApplySafeArea(new RectangleF(x, y, w, h));
        Assert.Equal(new Vector2(0.1f, 0.1f), panel.Rect.AnchorMin);
    }

    [Fact]
    public void The_safe_area_is_applied_at_creation_and_again_after_a_resize()
    {
        var panel = new SceneObject("Panel", _canvas.SceneObject);
        var safeArea = panel.AddComponent<SafeArea>();
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.Rect.AnchorMin, panel.Rect.AnchorMax));

        // 96/960 gives the lower anchor of 0.1. This hand-fed area lasts until the resize, when
        // the component reads the screen's own area again and returns to full anchors.
        safeArea.ApplySafeArea(new RectangleF(0, 96, 540, 768));
        Assert.Equal(0.1f, panel.Rect.AnchorMin.Y, 4);
        _driver.ScreenSize = new Vector2(1080, 1920);
        _driver.Frames(1);

        Assert.Equal((Vector2.Zero, Vector2.One), (panel.Rect.AnchorMin, panel.Rect.AnchorMax));
    }

    private SceneObject PressableButton()
    {
        var button = UiFactory.Image(_canvas.SceneObject, "Button", Color.White, new Vector2(300, 120)).SceneObject;
        button.AddComponent<UIAnimationClick>();
        _driver.Frames(1);
        return button;
    }

    [Fact]
    public void A_press_shrinks_the_button_and_leaving_then_releasing_brings_it_back_to_rest()
    {
        var button = PressableButton();
        var centre = _driver.ScreenCentre(button);

        _driver.Input.MovePointer(centre);
        _driver.Input.PressPointer(centre);
        _driver.Frames(30);
        // The pressed scale is the rest scale divided by 1.2, about 0.833; thirty frames are
        // enough for the shrink to finish.
        Assert.Equal(1 / 1.2f, button.Rect.LocalScale.X, 3);

        // The pointer leaves before the release, so the button has to recover although the release
        // happens elsewhere.
        _driver.Input.MovePointer(new Vector2(5, 5));
        _driver.Frames(3);
        _driver.Input.ReleasePointer(new Vector2(5, 5));
        _driver.Frames(30);

        // Compared without tolerance, so the animation must end on the rest scale itself, whose z
        // is 0.
        Assert.Equal(new Vector3(1, 1, 0), button.Rect.LocalScale);
    }

    [Fact]
    public void A_button_disabled_in_the_middle_of_its_shrink_shows_its_rest_scale_when_enabled_again()
    {
        var button = PressableButton();
        var centre = _driver.ScreenCentre(button);
        _driver.Input.MovePointer(centre);
        _driver.Input.PressPointer(centre);
        // Few enough frames to stop partway through the shrink.
        _driver.Frames(5);

        button.SetActive(false);
        _driver.Frames(30);
        button.SetActive(true);

        // No frame runs after enabling, so the rest scale must already be in place and cannot come
        // from an animation that resumes.
        Assert.Equal(new Vector3(1, 1, 0), button.Rect.LocalScale);
    }

    /// <summary>
    /// Link ids are matched with regard to case: "Terms" opens nothing, just like the unknown
    /// "help".
    /// </summary>
    [Theory]
    [InlineData("terms", "https://terms.example/")]
    [InlineData("privacy", "https://privacy.example/")]
    [InlineData("Terms", null)]
    [InlineData("help", null)]
    public void A_click_on_a_link_opens_its_configured_address_with_a_click_sound(string id, string? opened)
    {
        // Key 20 holds the terms address and key 19 the privacy one. The first is padded with
        // spaces, and the expected value has none, so the address must be trimmed before it is
        // opened.
        WriteContent("config/KelmariIDConfig.json",
            "{\"ids\":{\"ids\":[{\"key\":20,\"values\":[\" https://terms.example/ \"]},{\"key\":19,\"values\":[\"https://privacy.example/\"]}]}}");
        var sounds = new ChannelRecorder();
        AudioSystem.Backend = sounds;
        new SceneObject("Audio").AddComponent(new AudioService { _audioConfig = new AudioConfig([("Click", new AudioClip("click", new float[441], 44100, 1))]) });
        var label = UiFactory.Label(_canvas.SceneObject, "Links", $"<link=\"{id}\">Read the rules</link>", 40, new Vector2(500, 80));
        label.RichText = true;
        label.SceneObject.AddComponent<TMPLinkHandler>();
        _driver.Frames(2);

        // Looks for the visible text without its tags and taps its middle, because the link covers
        // the drawn words and not the whole 500 by 80 label.
        var bounds = _driver.WhereIsText("Read the rules")!.Value;
        _driver.TapAt(new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2));

        Assert.Equal(opened == null ? [] : [opened], _opened);
        // The click sound belongs to an opened link only; a tap on an unknown id stays silent.
        Assert.Equal(opened == null ? 0 : 1, sounds.Started.Count);
    }

    [Fact]
    public void A_link_without_a_configured_address_opens_nothing_and_warns()
    {
        // The link id is a known one, but the config lists no address for it, so the tap ends in a
        // warning and the opener is not called.
        WriteContent("config/KelmariIDConfig.json", "{\"ids\":{\"ids\":[]}}");
        var label = UiFactory.Label(_canvas.SceneObject, "Links", "<link=\"terms\">Terms</link>", 40, new Vector2(500, 80));
        label.RichText = true;
        label.SceneObject.AddComponent<TMPLinkHandler>();
        _driver.Frames(2);

        var bounds = _driver.WhereIsText("Terms")!.Value;
        _driver.TapAt(new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2));

        Assert.Empty(_opened);
        Assert.Contains("OpenUrl: empty address", Warnings);
    }
}
