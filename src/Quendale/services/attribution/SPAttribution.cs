/*
 * Decides, once analytics is ready, which attribution reports are still due. Awake subscribes to
 * SPFirebase's event, whose handler calls TrackingAttribution; SpendaraManager.Init calls it
 * directly. The first-open report and the partner lookup then run independently, the adapter's
 * callback passing the partner's id to SPTracking.TrackMMP. SPTracking's stored flags decide what
 * is sent, so an unaccepted report stays due.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Platform;

namespace Spendara.Attribution;

/// <summary>The library's entry point: starts the once-per-install first-open report and the measurement-partner lookup.</summary>
public sealed class SPAttribution : Component
{
    public const float APP_OPEN_DELAY_SECONDS = 1.0f;

    private const string ADJUST_ADAPTER = "Spendara.Attribution.SPAdjustAdapter";
    private const string APPSFLYER_ADAPTER = "Spendara.Attribution.SPAppsflyerAdapter";
    private const string SINGULAR_ADAPTER = "Spendara.Attribution.SPSingularAdapter";
    private const string BASE_ADAPTER = "Spendara.Attribution.SPMMP";

    /// <summary>
    /// SPMMP comes last because it passes every check in initCurrentMMP; placed earlier, it would
    /// hide the adapters after it.
    /// </summary>
    private static readonly string[] _adapterTypes = [ADJUST_ADAPTER, APPSFLYER_ADAPTER, SINGULAR_ADAPTER, BASE_ADAPTER];

    internal static SPAttribution? instance;

    /// <summary>Editor data: track once analytics reports ready; true for a component added by code.</summary>
    internal bool _autoTracking = true;

    public void TrackingAttribution(string? firebaseAppInstanceId)
    {
        if (SPTracking.IsFirstOpen)
        {
            // The task is not awaited, so the partner lookup below starts without waiting for
            // consent or the network. A repeat call while the report is running returns at once
            // inside AppOpen.
            _ = SPTracking.AppOpen(firebaseAppInstanceId, APP_OPEN_DELAY_SECONDS);
        }

        if (!SPTracking.IsTrackedMMP && initCurrentMMP() is { } adapter)
        {
            adapter.CheckAndGetAttributionID(id => OnGetAttributtionId(id, firebaseAppInstanceId));
        }
    }

    public void OnGetAttributtionId(string? attributionId, string? firebaseAppInstanceId)
    {
        // An empty id leaves IsTrackedMMP false, so a later TrackingAttribution call repeats the
        // lookup.
        if (!string.IsNullOrEmpty(attributionId))
        {
            _ = SPTracking.TrackMMP(attributionId, firebaseAppInstanceId);
        }
    }

    public void RequestAppTrackingTransparency()
    {
    }

    protected override void Awake()
    {
        instance = this;
        if (_autoTracking)
        {
            SPFirebase.OnFirebaseInitialized += OnFirebaseReady;
        }
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed component; removing a
    /// handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => SPFirebase.OnFirebaseInitialized -= OnFirebaseReady;

    private void OnFirebaseReady() => TrackingAttribution(null);

#pragma warning disable IDE1006 // The library's own name for this step.
    /// <summary>Attaches the first measurement-partner adapter type that exists (only adapter types are accepted).</summary>
    private SPMMP? initCurrentMMP()
#pragma warning restore IDE1006
    {
        foreach (var name in _adapterTypes)
        {
            var type = AdapterType(name);
            // These checks keep the cast and CreateInstance below from failing on a wrong base
            // type or a missing public parameterless constructor.
            if (type == null || !typeof(SPMMP).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
            {
                continue;
            }

            var adapter = (SPMMP)SceneObject.AddComponent((Component)Activator.CreateInstance(type)!);
            Log.Info("SPSDK - SPAttribution InitWithAdapter init successfully with " + name);
            return adapter;
        }

        return null;
    }

    // Each name is looked up as a literal, so an ahead-of-time build keeps the type and its constructor.
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    private static Type? AdapterType(string name) => name switch
    {
        ADJUST_ADAPTER => Type.GetType(ADJUST_ADAPTER),
        APPSFLYER_ADAPTER => Type.GetType(APPSFLYER_ADAPTER),
        SINGULAR_ADAPTER => Type.GetType(SINGULAR_ADAPTER),
        BASE_ADAPTER => Type.GetType(BASE_ADAPTER),
        _ => null,
    };
}
