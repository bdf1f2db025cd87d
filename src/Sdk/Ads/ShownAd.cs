using Engine.Hosting;

namespace Sdk.Ads;

/// <summary>
/// The full-screen ad on screen: what the placeholder draws. A rewarded ad counts down first;
/// only then does it grant the reward and offer its close button.
/// </summary>
public sealed class ShownAd
{
    private readonly Action _onClosed;
    private readonly Action? _onRewarded;
    private readonly double _rewardAt;

    internal ShownAd(EAdFormat format, double rewardSeconds, Action onClosed, Action? onRewarded)
    {
        Format = format;
        _onClosed = onClosed;
        _onRewarded = onRewarded;
        _rewardAt = Now + (onRewarded == null ? 0 : rewardSeconds);
    }

    public EAdFormat Format { get; }

    public bool IsRewarded => _onRewarded != null;

    public bool RewardGranted { get; private set; }

    /// <summary>Real-time seconds until the reward (0 when there is none to wait for).</summary>
    public double SecondsToReward => Math.Max(0, _rewardAt - Now);

    /// <summary>Whether the close button is offered: at once, or after a rewarded ad's countdown.</summary>
    public bool CanClose => !IsRewarded || RewardGranted;

    private static double Now => Runtime.Current.Time.RealTime;

    internal void GrantReward()
    {
        if (_onRewarded != null && !RewardGranted)
        {
            RewardGranted = true;
            _onRewarded();
        }
    }

    internal void Closed() => _onClosed();
}
