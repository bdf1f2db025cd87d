using Engine.Core;

namespace Modules.MasterControl;

/// <summary>
/// The business services' objects under the hub, as the hub expects to find them at its
/// creation: the ad policy with its adapter child, the consent and tracking steps, attribution,
/// notifications and the social SDK. Add them before the hub's own component.
/// </summary>
public static class ServicesHierarchy
{
    public static void AddServices(SceneObject hub)
    {
        var ads = new SceneObject("Ads", hub);
        new SceneObject("Ironsource", ads).AddComponent<IronsourceManager>();
        ads.AddComponent<MasterAdsController>();
        new SceneObject("GDPR", hub).AddComponent<GDPRHandler>();
        new SceneObject("ATT", hub).AddComponent<AppTrackingListenner>();
        new SceneObject("AppsFlyer", hub).AddComponent<AppsFlyerService>();
        new SceneObject("Spendara", hub).AddComponent<SpendaraManager>();
        new SceneObject("Notifications", hub).AddComponent<LocalNotificationManager>();
        new SceneObject("Facebook", hub).AddComponent<FacebookManager>();
    }
}
