using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// What the mediation's ad objects share: a unit id, one load at a time whose answer comes a
/// frame or more later on the main thread, and the load and display events.
/// </summary>
public abstract class MediationAd
{
    private bool _isLoading;
    private bool _isLoaded;

    protected MediationAd(string adUnitId, EAdFormat format)
    {
        AdUnitId = adUnitId;
        Format = format;
    }

    public event Action<AdInfo>? OnAdLoaded;

    public event Action<AdError>? OnAdLoadFailed;

    public event Action<AdInfo>? OnAdDisplayed;

    public event Action<AdInfo, AdError>? OnAdDisplayFailed;

    public event Action<AdInfo>? OnAdClicked;

    public event Action<AdInfo>? OnAdInfoChanged;

    public string AdUnitId { get; }

    public EAdFormat Format { get; }

    public bool IsDestroyed { get; private set; }

    protected AdInfo Info => new(AdUnitId, MediationSdk.FormatName(Format), "desktop_network");

    /// <summary>Whether a loaded ad waits to be shown.</summary>
    public bool IsAdReady() => _isLoaded && !IsDestroyed;

    public void LoadAd()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_isLoading)
        {
            Later.OnMainThread(0, () => OnAdLoadFailed?.Invoke(new AdError(AdError.LOAD_IN_PROGRESS, "A load is already in progress")), "Ad load");
            return;
        }

        _isLoading = true;
        var outcome = AdLoads.NextOutcome(Format, AdUnitId);
        Later.OnMainThread(AdLoads.For(Format).LatencySeconds, () =>
        {
            _isLoading = false;
            if (IsDestroyed)
            {
                return;
            }

            if (outcome != null)
            {
                OnAdLoadFailed?.Invoke(outcome);
                return;
            }

            _isLoaded = true;
            OnAdLoaded?.Invoke(Info);
            Loaded();
        }, "Ad load");
    }

    /// <summary>Pretends the user tapped the ad (test aid).</summary>
    public void Click() => OnAdClicked?.Invoke(Info);

    protected virtual void Loaded()
    {
    }

    protected void Consume() => _isLoaded = false;

    protected void MarkDestroyed()
    {
        IsDestroyed = true;
        _isLoaded = false;
    }

    protected void RaiseDisplayed() => OnAdDisplayed?.Invoke(Info);

    protected void RaiseDisplayFailed(AdError error) => OnAdDisplayFailed?.Invoke(Info, error);

    protected void RaiseInfoChanged() => OnAdInfoChanged?.Invoke(Info);
}
