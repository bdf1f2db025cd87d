/*
 * Checks which clocks and timers a pause holds back. The test starts tweens and delays on game
 * time and on real time, runs half a second, pauses for two seconds, then resumes, comparing the
 * clocks and the timers at each stage.
 */
using Engine.Hosting;
using Engine.Threading;
using Engine.Tweens;

namespace Engine.Tests.Hosting;

/// <summary>A paused application (a minimised window) keeps stepping frames, but only real time moves.</summary>
public sealed class ApplicationPauseTests
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);

    [Fact]
    public void WhilePausedGameTimeTweensDelaysAndCountdownsWaitAndRealTimeOnesGoOn()
    {
        var countdown = 3f;
        Tween.Virtual(3, 0, 3, v => countdown = v).SetEase(EEase.Linear);
        var fade = 0f;
        Tween.Virtual(0, 1, 1, v => fade = v).SetEase(EEase.Linear).SetRealTime();
        var called = false;
        Tween.DelayedCall(1, () => called = true);
        var gameDelay = Tasks.Delay(1);
        var realDelay = Tasks.Delay(1, realTime: true);
        _runtime.Run(0.5);

        _runtime.SetPaused(true);
        var (held, gameTime, realTime) = (countdown, _runtime.Time.GameTime, _runtime.Time.RealTime);
        _runtime.Run(2);

        Assert.Equal(held, countdown);
        Assert.Equal(gameTime, _runtime.Time.GameTime);
        Assert.Equal(realTime + 2, _runtime.Time.RealTime, 6);
        // In a paused frame DeltaTime is 0, while UnscaledDeltaTime keeps the frame step of 1/60
        // s.
        Assert.Equal((0f, 1f / 60), (_runtime.Time.DeltaTime, _runtime.Time.UnscaledDeltaTime));
        Assert.Equal(1f, fade);
        Assert.True(realDelay.IsCompletedSuccessfully);
        Assert.False(called || gameDelay.IsCompleted);

        _runtime.SetPaused(false);
        _runtime.Run(0.6);

        Assert.True(called && gameDelay.IsCompletedSuccessfully);
        // 0.5 s before and 0.6 s after the pause make 1.1 s of game time, so the countdown stands
        // at 1.9; had the pause counted, it would have run out.
        Assert.Equal(3 - 1.1f, countdown, 3);
    }
}
