using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Settings;

namespace Quendale.Tests.Services.Ads;

/// <summary>
/// The stand-in world plus the shipped id configuration, remote-configuration key list and
/// notification list, a fake wall clock, and a builder for the services' part of the scene.
/// </summary>
public abstract class ServiceTest : StandInTest
{
    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    protected ServiceTest()
    {
        MasterControl.ResetForTests();
        FireBaseManager.ResetForTests();
        foreach (var file in new[] { "config/KelmariIDConfig.json", FirebaseRemoteConfigData.KEY_LIST, NotificationList.PATH })
        {
            var target = Path.Combine(Application.ContentPath, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(_shippedContent, file), target);
        }

        Now = new DateTime(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        ServiceClock.Use(() => Now);
    }

    /// <summary>The services' wall clock.</summary>
    protected DateTime Now { get; set; }

    protected static StandInSettings Settings => StandInSettings.Current;

    protected static void Remote(ConfigName key, string text) => Preferences.SetString("ConfigName_" + key, text);

    /// <summary>
    /// Builds the hub with the children the scene gives it, the hub last so that its creation
    /// finds them. <paramref name="adapter"/> replaces the real ad adapter.
    /// </summary>
    protected static Hub BuildHub(bool firebase = true, bool ads = true, IAdsController? adapter = null, bool consent = true, bool attribution = true, bool notifications = false)
    {
        var root = new SceneObject("Services");
        var hub = new Hub();
        if (firebase)
        {
            hub.Firebase = new SceneObject("Firebase", root).AddComponent<FireBaseManager>();
        }

        if (ads)
        {
            var adsObject = new SceneObject("Ads", root);
            var adapterObject = new SceneObject("Ironsource", adsObject);
            adapterObject.AddComponent((Component)(adapter ?? new IronsourceManager()));
            hub.Ads = adsObject.AddComponent<MasterAdsController>();
            hub.Adapter = adapterObject.GetComponent<IAdsController>();
        }

        if (consent)
        {
            hub.Consent = new SceneObject("Consent", root).AddComponent<GDPRHandler>();
            new SceneObject("ATT", root).AddComponent<AppTrackingListenner>();
        }

        if (attribution)
        {
            hub.AppsFlyer = new SceneObject("AppsFlyer", root).AddComponent<AppsFlyerService>();
            new SceneObject("Spendara", root).AddComponent<SpendaraManager>();
        }

        if (notifications)
        {
            hub.Notifications = new SceneObject("Notifications", root).AddComponent<LocalNotificationManager>();
        }

        hub.Master = root.AddComponent<MasterControl>();
        return hub;
    }

    public override void Dispose()
    {
        base.Dispose();
        MasterControl.ResetForTests();
        FireBaseManager.ResetForTests();
    }

    /// <summary>The services' components of one built scene.</summary>
    protected sealed class Hub
    {
        public MasterControl Master { get; set; } = null!;

        public FireBaseManager? Firebase { get; set; }

        public MasterAdsController? Ads { get; set; }

        public IAdsController? Adapter { get; set; }

        public GDPRHandler? Consent { get; set; }

        public AppsFlyerService? AppsFlyer { get; set; }

        public LocalNotificationManager? Notifications { get; set; }
    }
}
