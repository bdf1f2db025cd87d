/*
 * Taps a toggle through the UI driver and checks its value, its drawn mark and its notifications.
 * The constructor subscribes _changes before any test acts, so the list holds each reported value
 * in order.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI;

public sealed class ToggleTests
{
    private readonly UiFixture _ui = new(1080, 1920);
    private readonly Toggle _toggle;
    private readonly List<bool> _changes = [];

    public ToggleTests()
    {
        _toggle = UiFactory.Toggle(_ui.Root, "Sound", "Sound", new Vector2(500, 100), Color.Grey, Color.Green, Color.Black);
        _toggle.OnValueChanged.AddListener(_changes.Add);
    }

    [Fact]
    public void ATapFlipsItAndShowsTheMark()
    {
        _ui.Driver.Tap("Canvas/Sound");
        Assert.True(_toggle.IsOn);
        Assert.True(_ui.Driver.IsDrawn("Canvas/Sound/Box/Check"));

        _ui.Driver.Tap("Canvas/Sound");
        Assert.False(_toggle.IsOn);
        Assert.False(_ui.Driver.IsDrawn("Canvas/Sound/Box/Check"));
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void CodeCanSetItQuietlyAndAGroupCanDisableIt()
    {
        _toggle.SetIsOnWithoutNotify(true);
        // The group comes after the quiet change and before the tap. If the tap got through, it
        // would turn the toggle off and add an entry to _changes, so both assertions below would
        // catch it.
        _toggle.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        _ui.Driver.Tap("Canvas/Sound");

        Assert.True(_toggle.IsOn);
        Assert.Empty(_changes);
        Assert.Equal(ESelectionState.Disabled, _toggle.State);
        Assert.Equal(_toggle.DisabledColor, _toggle.TargetGraphic!.Tint);
    }
}
