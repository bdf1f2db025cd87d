/*
 * Drives a scroll view by wheel, drag and code, and checks where its content comes to rest. The
 * constructor makes the content 3000 high in a viewport of 1000, so positions run from 0 to 2000,
 * and runs a frame before any test acts. Tests that need another content height change it
 * themselves.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI;

public sealed class ScrollViewTests
{
    private readonly UiFixture _ui = new(1080, 1920);
    private readonly ScrollView _view;

    public ScrollViewTests()
    {
        _view = UiFactory.ScrollView(_ui.Root, "List", new Vector2(600, 1000), Color.White);
        _view.Content!.Rect.SizeDelta = new Vector2(0, 3000);
        _ui.Frame();
    }

    /// <summary>
    /// One notch moves 120 units and negative notches scroll down. A hundred of them would reach
    /// 12000 and are held at 2000, while scrolling up from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 120)]
    [InlineData(-3, 360)]
    [InlineData(1, 0)]
    [InlineData(-100, 2000)]
    public void TheWheelScrollsAndStaysInRange(float notches, float position)
    {
        _ui.Driver.Scroll("Canvas/List", notches);

        Assert.Equal(position, _view.ContentPosition.Y, 2);
    }

    [Fact]
    public void AFlingGlidesOnSlowsDownAndStopsAtTheEnd()
    {
        _ui.Driver.Drag("Canvas/List", new Vector2(0, -400), 4);
        var released = _view.ContentPosition.Y;
        _ui.Frame(5);
        var gliding = _view.ContentPosition.Y;
        Assert.True(gliding > released, "keeps moving after the release");
        var speed = _view.Velocity.Y;
        _ui.Frame(30);
        Assert.True(_view.Velocity.Y < speed, "slows down");

        _ui.Driver.Drag("Canvas/List", new Vector2(0, -900), 3);
        _ui.Frame(600);
        Assert.Equal(2000, _view.ContentPosition.Y, 2);
        // The comparison is exact, so the speed has to be set to zero at the end of the range, not
        // just fade towards it.
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Theory]
    [InlineData(-500, 0)]
    [InlineData(700, 700)]
    [InlineData(99999, 2000)]
    public void APositionSetFromCodeIsClamped(float y, float expected)
    {
        _view.Content!.Rect.AnchoredPosition = new Vector2(0, y);
        _ui.Frame();

        Assert.Equal(expected, _view.ContentPosition.Y, 2);
        // The normalized position runs from 1 at the top to 0 at the end: 700 gives 1 - 700 / 2000
        // = 0.65.
        Assert.Equal(1 - expected / 2000, _view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ContentShorterThanTheViewportStaysAtTheTop()
    {
        _view.Content!.Rect.SizeDelta = new Vector2(0, 400);
        _ui.Driver.Scroll("Canvas/List", -5);

        Assert.Equal(0, _view.ContentPosition.Y, 2);
    }
}
