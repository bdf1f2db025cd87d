using Engine.Core;
using Game.Enum;
using Game.Script.UIAnimation;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The base of every screen: shows and hides the screen's root (its first child) with an
/// optional slide or zoom, and raises the blocker events around an animated hide so no tap
/// lands anywhere while a screen slides out. The screen object stays enabled all run, so its
/// listeners stay registered while its root is hidden.
/// </summary>
public abstract class PanelBase : Component
{
    internal RectTransform? parent;
    internal TweenAnimation? showAnimation;
    internal TweenAnimation? hideAnimation;

    /// <summary>The screen root.</summary>
    public RectTransform Root => parent ?? SceneObject.Children[0].Rect;

    public bool IsVisible => Root.Owner.ActiveSelf;

    /// <summary>Fills nothing in the base: makes the root visible and draws the screen above the others.</summary>
    public virtual void Show()
    {
        Root.Owner.SetActive(true);
        SceneObject.SetAsLastSibling();
    }

    /// <summary>Hides the root at once.</summary>
    public virtual void Hide() => Root.Owner.SetActive(false);

    /// <summary>Shows the screen (content first), then plays the show tween for the direction.</summary>
    public virtual void Show(EPanelAnimation animationType)
    {
        Show();
        if (showAnimation == null)
        {
            return;
        }

        // The root comes back to its resting place before it slides in from the side.
        if (showAnimation.Target.Owner.GetComponent<UIAnimationReset>() is { } reset)
        {
            reset.ResetAnchorPosition();
        }
        else
        {
            showAnimation.Target.AnchoredPosition = default;
        }

        var end = showAnimation.EndValue;
        switch (animationType)
        {
            case EPanelAnimation.MoveLeft:
                showAnimation.EndValue = end with { X = MathF.Abs(end.X) };
                break;
            case EPanelAnimation.MoveRight:
                showAnimation.EndValue = end with { X = -MathF.Abs(end.X) };
                break;
            case EPanelAnimation.MoveUp:
                showAnimation.EndValue = end with { Y = -MathF.Abs(end.Y) };
                break;
            case EPanelAnimation.MoveDown:
                showAnimation.EndValue = end with { Y = MathF.Abs(end.Y) };
                break;
            case EPanelAnimation.ZoomIn:
                hideAnimation?.CreateTween();
                hideAnimation?.Restart();
                break;
            case EPanelAnimation.ZoomOut:
                showAnimation.CreateTween();
                showAnimation.Restart();
                break;
        }

        showAnimation.CreateTween();
        showAnimation.Restart();
    }

    /// <summary>
    /// Without a hide tween hides at once. Otherwise raises the blocker, plays the hide tween for
    /// the direction and hides when it completes, then clears the blocker.
    /// </summary>
    public virtual void Hide(EPanelAnimation animationType)
    {
        if (hideAnimation == null)
        {
            Hide();
            return;
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_BLOCK_CAST);
        var show = showAnimation?.EndValue ?? hideAnimation.EndValue;
        var end = hideAnimation.EndValue;
        switch (animationType)
        {
            case EPanelAnimation.MoveLeft:
                hideAnimation.EndValue = end with { X = -MathF.Abs(show.X) };
                break;
            case EPanelAnimation.MoveRight:
                hideAnimation.EndValue = end with { X = MathF.Abs(show.X) };
                break;
            case EPanelAnimation.MoveUp:
                hideAnimation.EndValue = end with { Y = MathF.Abs(show.Y) };
                break;
            case EPanelAnimation.MoveDown:
                hideAnimation.EndValue = end with { Y = -MathF.Abs(show.Y) };
                break;
            case EPanelAnimation.ZoomOut:
                showAnimation?.CreateTween();
                showAnimation?.Restart();
                break;
        }

        hideAnimation.CreateTween();
        hideAnimation.Restart();
        hideAnimation.SetCompletion(() =>
        {
            Hide();
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_BLOCK_CAST);
        });
    }

    /// <summary>Registers the screen's own show and hide keys; call from OnEnable.</summary>
    protected void ListenPanelKeys(string showKey, string hideKey)
    {
        MessageSystem.StartListening<EPanelAnimation>(showKey, Show);
        MessageSystem.StartListening<EPanelAnimation>(hideKey, Hide);
    }

    /// <summary>Removes what <see cref="ListenPanelKeys"/> registered; call from OnDisable.</summary>
    protected void StopPanelKeys(string showKey, string hideKey)
    {
        MessageSystem.StopListening<EPanelAnimation>(showKey, Show);
        MessageSystem.StopListening<EPanelAnimation>(hideKey, Hide);
    }
}
