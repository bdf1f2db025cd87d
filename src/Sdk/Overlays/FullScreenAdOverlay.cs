using System.Globalization;
using Engine.Core;
using Engine.UI;
using Sdk.Ads;

namespace Sdk.Overlays;

/// <summary>
/// Draws the full-screen ad the ad stand-ins have open: a scrim that takes every tap, a card
/// naming the kind of ad and its unit, and a close button. A rewarded ad counts down first,
/// then says the reward was granted, and only then offers its close button.
/// </summary>
internal sealed class FullScreenAdOverlay : Component
{
    private const string REWARD_GRANTED = "Reward granted";

    private ShownAd? _shown;
    private int _secondsShown = -1;

    internal required SceneObject Content { get; init; }

    internal required Label Title { get; init; }

    internal required Label Details { get; init; }

    internal required Label Status { get; init; }

    internal required SceneObject CloseButton { get; init; }

    /// <summary>Stands where the close button will be while a rewarded ad counts down.</summary>
    internal required SceneObject Wait { get; init; }

    protected override void Awake() => Content.SetActive(false);

    protected override void Update()
    {
        var shown = AdScreen.FullScreen;
        if (shown != _shown)
        {
            _shown = shown;
            _secondsShown = -1;
            Content.SetActive(shown != null);
            if (shown != null)
            {
                Title.Text = TitleOf(shown.Format);
                Details.Text = DetailsOf(shown);
            }
        }

        if (shown == null)
        {
            return;
        }

        Status.SceneObject.SetActive(shown.IsRewarded);
        if (shown.RewardGranted)
        {
            Status.Text = REWARD_GRANTED;
        }
        else if (shown.IsRewarded)
        {
            // Never "0 s": the reward lands a frame after the count runs out.
            var seconds = Math.Max(1, (int)Math.Ceiling(shown.SecondsToReward));
            if (seconds != _secondsShown)
            {
                _secondsShown = seconds;
                Status.Text = CountdownText(seconds);
            }
        }

        CloseButton.SetActive(shown.CanClose);
        Wait.SetActive(!shown.CanClose);
    }

    /// <summary>The card's title for each kind of full-screen ad.</summary>
    private static string TitleOf(EAdFormat format) => format switch
    {
        EAdFormat.Interstitial => "Interstitial ad — placeholder",
        EAdFormat.Rewarded => "Rewarded ad — placeholder",
        EAdFormat.AppOpen => "App-open ad — placeholder",
        _ => $"{format} ad — placeholder",
    };

    private static string CountdownText(int seconds) => string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s");

    private static string DetailsOf(ShownAd shown)
    {
        var source = shown.Format == EAdFormat.AppOpen ? "mobile ads stand-in" : "ad mediation stand-in";
        return $"Ad unit: {MediationSdk.UnitName(shown.Format)}\nServed by the {source}";
    }
}
