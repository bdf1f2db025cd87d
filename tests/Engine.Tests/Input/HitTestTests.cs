/*
 * Checks which UI element a pointer reaches and when a press becomes a click. The constructor puts
 * two overlapping buttons on a 1080 by 1920 canvas, and each click adds the button's name to a
 * shared list, which the tests compare with what they expect. Pointer input goes through the
 * fixture's driver, either as whole gestures or as single press, move and release steps with
 * frames run between them. xUnit builds a new instance for each case, so scene changes and
 * recorded clicks don't carry over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.UI;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.Input;

public sealed class HitTestTests
{
    private readonly UiFixture _ui = new(1080, 1920);
    private readonly List<string> _clicks = [];
    private readonly Button _under;
    private readonly Button _over;

    public HitTestTests()
    {
        // Two overlapping buttons in the middle of the canvas; "Over" is the later sibling.
        _under = Button("Under", new Vector2(0, 0));
        // Both buttons are 300 wide, so Under spans x from -150 to 150 and Over from -50 to 250
        // around the canvas centre; they share -50 to 150. Over must be created second, as sibling
        // order decides which is on top.
        _over = Button("Over", new Vector2(100, 0));
    }

    public static TheoryData<string, string> Setups => new()
    {
        // what is done to the scene → which button a tap in the overlap clicks ("" for none)
        { "nothing", "Over" },
        { "over-inactive", "Under" },
        { "over-last-then-under-last", "Under" },
        { "over-not-a-target", "Under" },
        { "over-group-lets-rays-through", "Under" },
        { "over-group-not-interactable", "" },
        { "over-not-interactable", "" },
        { "blocker-on-top", "" },
        { "blocker-inactive", "Over" },
        { "over-masked-away", "Under" },
        { "over-label-child-is-hit", "Over" },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void ATapGoesToTheTopmostActiveTarget(string setup, string clicked)
    {
        // "nothing" has no case here, so it tests the scene as the constructor left it.
        switch (setup)
        {
            case "over-inactive":
                _over.SceneObject.SetActive(false);
                break;
            case "over-last-then-under-last":
                _under.SceneObject.SetAsLastSibling();
                break;
            case "over-not-a-target":
                _over.GetComponent<Image>()!.RaycastTarget = false;
                break;
            // A group that doesn't block raycasts lets the tap through to Under, unlike the next
            // two cases, where Over refuses the click but still takes the tap, so nothing is
            // clicked.
            case "over-group-lets-rays-through":
                _over.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "over-group-not-interactable":
                _over.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "over-not-interactable":
                _over.Interactable = false;
                break;
            case "blocker-on-top":
            case "blocker-inactive":
                var blocker = UiFactory.Stretched(_ui.Root, "Blocker");
                // The blocker is fully transparent, yet it still stops the tap: being a target
                // doesn't depend on being visible.
                blocker.AddComponent<Image>().Color = Color.Clear;
                blocker.SetActive(setup == "blocker-on-top");
                break;
            case "over-masked-away":
                // A small mask around "Over" that leaves the overlap outside it.
                var mask = UiFactory.Object(_ui.Root, "Mask", new Vector2(100, 100));
                // The mask covers x from 250 to 350, clear of the overlap, which ends at 150.
                mask.Rect.AnchoredPosition = new Vector2(300, 0);
                mask.AddComponent<RectMask>();
                _over.SceneObject.SetParent(mask);
                // Position is now relative to the mask, so 300 - 200 = 100 puts Over back where it
                // was; only the masking differs from the untouched scene.
                _over.Rect.AnchoredPosition = new Vector2(-200, 0);
                break;
            case "over-label-child-is-hit":
                // The label fills the button and is a target itself, so the ray meets the label
                // first and the click has to pass up to its parent button.
                var label = UiFactory.Label(_over.SceneObject, "Caption", "tap", 40, new Vector2(300, 300));
                label.RaycastTarget = true;
                break;
        }

        // 50 right of the centre lies inside the overlap of both buttons.
        _ui.Driver.TapAt(new Vector2(540 + 50, 960));

        Assert.Equal(clicked, string.Join(",", _clicks));
    }

    [Fact]
    public void PointerOverUiSeesTargetsOnly()
    {
        _ui.Frame();
        _ui.Driver.Input.MovePointer(new Vector2(540, 960));
        _ui.Frame();
        Assert.True(_ui.Driver.Input.IsPointerOverUi);

        // A point near the canvas corner, far outside both buttons, where no target lies.
        _ui.Driver.Input.MovePointer(new Vector2(10, 10));
        _ui.Frame();
        Assert.False(_ui.Driver.Input.IsPointerOverUi);
        Assert.Null(_ui.Driver.Input.Hovered);
    }

    [Fact]
    public void ReleasingAwayFromThePressedButtonIsNoClickButEndsThePress()
    {
        var states = new List<ESelectionState>();
        // Listening starts before the first frame, so the list holds each state change of the
        // gesture, in order.
        _over.StateChanged.AddListener(states.Add);
        var input = _ui.Driver.Input;
        _ui.Frame();

        input.PressPointer(new Vector2(640, 960));
        _ui.Frame();
        Assert.True(_over.IsPressed);
        // The move and the release come without a frame between them, so one frame has to handle
        // both: the press ends, no click is made, and the state goes straight from Pressed to
        // Normal.
        input.MovePointer(new Vector2(1000, 200));
        input.ReleasePointer(new Vector2(1000, 200));
        _ui.Frame();

        Assert.Empty(_clicks);
        Assert.False(_over.IsPressed);
        Assert.Equal([ESelectionState.Highlighted, ESelectionState.Pressed, ESelectionState.Normal], states);
    }

    [Fact]
    public void DraggingAListFromAButtonScrollsAndCancelsTheClick()
    {
        var list = UiFactory.ScrollView(_ui.Root, "List", new Vector2(600, 600), Color.White);
        // Content of 3000 in a view of 600 leaves ample room to scroll, so the drag isn't cut
        // short by the end of the list.
        list.Content!.Rect.SizeDelta = new Vector2(0, 3000);
        var row = UiFactory.Button(list.Content, "Row", "row", new Vector2(400, 200), Color.Grey, Color.Black);
        row.SceneObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 200));
        row.OnClick.AddListener(() => _clicks.Add("Row"));
        _ui.Frame();

        _ui.Driver.Drag("Canvas/List/Content/Row", new Vector2(0, -150), 5);

        Assert.Empty(_clicks);
        // Dragging by -150 in y moves the content by about +150; the range tolerates some loss or
        // overshoot.
        Assert.InRange(list.ContentPosition.Y, 100, 160);

        // Scrolling back and tapping the same row shows that the drag, and not the row's setup,
        // kept the click away.
        list.ContentPosition = Vector2.Zero;
        _ui.Frame();
        _ui.Driver.Tap("Canvas/List/Content/Row");
        Assert.Equal(["Row"], _clicks);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        using var log = Engine.Platform.Log.Capture();
        // The throwing listener sits between the one added by the constructor and "after", so the
        // result shows that listeners on both sides of it run.
        _over.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        _over.OnClick.AddListener(() => _clicks.Add("after"));

        _ui.Driver.Tap("Canvas/Over");

        Assert.Equal(["Over", "after"], _clicks);
        Assert.Contains(log.Entries, e => e.Message.Contains("boom"));
    }

    /// <summary>
    /// Creates a button under the canvas root that records its own name on each click; position is
    /// the offset from the canvas centre.
    /// </summary>
    private Button Button(string name, Vector2 position)
    {
        var button = UiFactory.Button(_ui.Root, name, name, new Vector2(300, 300), Color.Grey, Color.Black);
        button.Rect.AnchoredPosition = position;
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }
}
