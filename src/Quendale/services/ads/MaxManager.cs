/*
 * Publishes the most recently awakened component through a static reference; the class does not
 * implement IAdsController, so MasterAdsController.Init does not pick it up as an adapter.
 */
using Engine.Core;

namespace Modules.MasterControl;

/// <summary>A second ad adapter that was never finished: it records itself and does nothing else.</summary>
public sealed class MaxManager : Component
{
    public const string UNIT_PLACEHOLDER = "ad-unit-ID";

    internal string _appKey = "";
    internal string _openAdId = "";
    internal string interAdUnitId = UNIT_PLACEHOLDER;
    internal string rewardAdUnitId = UNIT_PLACEHOLDER;
    internal string bannerAdUnitId = UNIT_PLACEHOLDER;
    internal bool _isActive = true;
    internal MasterAdsController? masterAdsController;
    internal IAdsController? next;
    internal int _interRetryAttempt;
    internal int _rewardRetryAttempt;
    internal bool _bannerCreated;
    internal bool _isShowingBanner;
    internal bool _check3;
    internal bool _isinit;
    internal bool _bannerLoaded;

    /// <summary>
    /// Null until Awake has run, and again after ResetForTests.
    /// </summary>
    public static MaxManager? Instance { get; private set; }

    /// <summary>
    /// Static state outlives the component, so ServicesState.ResetForTests clears it here.
    /// </summary>
    internal static void ResetForTests() => Instance = null;

    /// <summary>
    /// Overwrites without a check: with two components, the later Awake wins.
    /// </summary>
    protected override void Awake() => Instance = this;
}
