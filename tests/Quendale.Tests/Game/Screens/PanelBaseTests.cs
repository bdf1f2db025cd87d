/*
 * Checks how PanelBase shows and hides a screen, using a small probe panel in a scene built by
 * hand. The constructor makes a canvas with the probe's screen, whose Root starts inactive, and a
 * blocker whose cover is driven by GameBlockCastPanel. Tests that need motion call
 * WithPresetTweens first; the others see the panel switch without animation. Time moves through
 * Runtime.Run, and the results are read from Root's position, the active flags and the probe's
 * fill count.
 */
using System.Numerics;
using Engine.Core;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Game.Script.UIAnimation;
using Modules.Share;
using Quendale.Tests.Framework;

namespace Quendale.Tests.Game.Screens;

public sealed class PanelBaseTests : FrameworkTest
{
    private sealed class ProbePanel : PanelBase
    {
        public int Fills;

        /// <summary>
        /// Show with a direction is expected to come through this override, so Fills tells how
        /// often the screen's content was filled, whichever way it was shown.
        /// </summary>
        public override void Show()
        {
            Fills++;
            base.Show();
        }

        /// <summary>
        /// The keys must match the ones the tests trigger, and OnDisable has to release the same
        /// pair.
        /// </summary>
        protected override void OnEnable() => ListenPanelKeys("GameKeyEvent.SHOW_PROBE", "GameKeyEvent.HIDE_PROBE");

        protected override void OnDisable() => StopPanelKeys("GameKeyEvent.SHOW_PROBE", "GameKeyEvent.HIDE_PROBE");
    }

    private readonly SceneObject _blocker;
    private readonly ProbePanel _panel;
    private readonly SceneObject _root;

    public PanelBaseTests()
    {
        var canvas = new SceneObject("Canvas");
        var screen = new SceneObject("Probe", canvas);
        _root = new SceneObject("Root", screen);
        _root.SetActive(false);
        var blockHolder = new SceneObject("Blocker", canvas);
        _blocker = new SceneObject("Cover", blockHolder);
        _blocker.SetActive(false);
        var block = new GameBlockCastPanel { _blockCast = _blocker };
        blockHolder.AddComponent(block);
        _panel = new ProbePanel { parent = _root.Rect };
        screen.AddComponent(_panel);
    }

    /// <summary>
    /// The show tween has isFrom set, so it starts at its EndValue and ends at the resting place,
    /// while the hide tween travels to its EndValue. Both are linear, lasting 0.35 and 0.5, and the
    /// run times in the tests are chosen around these lengths.
    /// </summary>
    private void WithPresetTweens(float showY = 0)
    {
        var show = new TweenAnimation { target = _root.Rect, duration = 0.35f, isFrom = true, ease = Engine.Tweens.EEase.Linear };
        show.EndValue = new Vector3(1000, showY, 0);
        var hide = new TweenAnimation { target = _root.Rect, duration = 0.5f, ease = Engine.Tweens.EEase.Linear };
        hide.EndValue = new Vector3(1000, 0, 0);
        _root.AddComponent(show);
        _root.AddComponent(hide);
        _panel.showAnimation = show;
        _panel.hideAnimation = hide;
    }

    [Theory]
    [InlineData(EPanelAnimation.MoveLeft, 1000f)]
    [InlineData(EPanelAnimation.MoveRight, -1000f)]
    public void ShowSlidesInFromTheSideOfTheDirection(EPanelAnimation direction, float startX)
    {
        WithPresetTweens();
        MessageSystem.TriggerEvent("GameKeyEvent.SHOW_PROBE", direction);
        Assert.True(_root.ActiveSelf);
        Assert.Equal(1, _panel.Fills);
        // The preset offset is 1000 in both cases, so the direction decides the sign: MoveRight
        // has to start at -1000.
        Assert.Equal(startX, _root.Rect.AnchoredPosition.X);
        Runtime.Run(0.2);
        // After 0.2 of 0.35 about 43 percent of the way is left, near 429 of 1000; the wide range
        // just proves the panel is between its ends. The next 0.2 passes the end.
        Assert.InRange(MathF.Abs(_root.Rect.AnchoredPosition.X), 1f, MathF.Abs(startX) - 1f);
        Runtime.Run(0.2);
        Assert.Equal(Vector2.Zero, _root.Rect.AnchoredPosition);
    }

    [Fact]
    public void AnimatedHideBlocksInputUntilTheSlideEnds()
    {
        WithPresetTweens();
        _panel.Show(EPanelAnimation.MoveLeft);
        Runtime.Run(0.4);
        _panel.Hide(EPanelAnimation.MoveRight);
        Assert.True(_blocker.ActiveSelf);
        // 0.45 is still inside the hide of 0.5, so screen and blocker must both be active; 0.1
        // more passes the end and turns both off.
        Runtime.Run(0.45);
        Assert.True(_root.ActiveSelf);
        Assert.True(_blocker.ActiveSelf);
        Runtime.Run(0.1);
        Assert.False(_root.ActiveSelf);
        Assert.False(_blocker.ActiveSelf);
        Assert.Equal(1000f, _root.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void APopupLeavesDownwardsByItsShowOffset()
    {
        // The hide tween's own end has Y 0, so the final -800 shows that a vertical hide takes its
        // offset from the show tween.
        WithPresetTweens(showY: -800);
        _panel.Show(EPanelAnimation.MoveUp);
        Runtime.Run(0.4);
        _panel.Hide(EPanelAnimation.MoveDown);
        Runtime.Run(0.6);
        Assert.Equal(-800f, _root.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void WithoutTweensTheScreenShowsAndHidesAtOnceAndNeverBlocks()
    {
        var blocks = 0;
        // Counts requests to block input. No time is run in this test, so both changes must happen
        // within the calls themselves.
        MessageSystem.StartListening(GameKeyEvent.Panel.SHOW_BLOCK_CAST, () => blocks++);
        _panel.Show(EPanelAnimation.MoveLeft);
        Assert.True(_root.ActiveSelf);
        _panel.Hide(EPanelAnimation.MoveRight);
        Assert.False(_root.ActiveSelf);
        Assert.Equal(0, blocks);
    }

    [Fact]
    public void ShowingAVisibleScreenFillsItAgainAndDrawsItOnTop()
    {
        var other = new SceneObject("Other", _panel.SceneObject.Parent);
        _panel.Show(EPanelAnimation.None);
        // Puts the other screen in front, so the second Show has to bring the panel back to the
        // last sibling place, which is drawn on top.
        other.SetAsLastSibling();
        _panel.Show(EPanelAnimation.None);
        Assert.Equal(2, _panel.Fills);
        Assert.Equal(_panel.SceneObject.Parent!.Children.Count - 1, _panel.SceneObject.SiblingIndex);
    }
}
