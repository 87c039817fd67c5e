/*
 * Registers the outside services with the container in two steps that a caller runs separately:
 * InstallBackend for the backend, and InstallBindings for everything else. InstallBindings first
 * binds the settings and the link opener, then hands over to one installer each for the store,
 * reminders, analytics and ads. LaunchOptions steers the result, since it can supply the service
 * settings, the data folder and the browser.
 */
using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Backend;
using Pebblemoor.Services.Links;
using Pebblemoor.Services.Push;
using Pebblemoor.Services.Reminders;
using Pebblemoor.Services.Settings;
using Pebblemoor.Services.Store;

namespace Pebblemoor.Services;

/// <summary>Binds the game's side of each outside service, and the local simulation that stands behind it.</summary>
public static class ServicesInstaller
{
    /// <summary>Apart from the rest, because the request goes out before the economy starts up.</summary>
    public static void InstallBackend(Bindings bindings) => bindings
        .Single<APIService>()
        .Single<LocalBackend>()
        .Single<LocalDevice>()
        .Single<OrvastRequestManager>()
        .Single<VersionManager>();

    public static void InstallBindings(Bindings bindings)
    {
        // A browser given in the launch options wins; NoBrowser is resolved only when there is
        // none.
        bindings
            .Single(context => LoadSettings(context.Resolve<LaunchOptions>()))
            .Single<NoBrowser>()
            .Single(context => new LinkOpener(
                context.Resolve<LaunchOptions>().Browser ?? context.Resolve<NoBrowser>(),
                context.Resolve<UIMessageManager>()))
            .Single<StoreAppIntent>()
            .Single<StoreAppHelper>();
        InstallStore(bindings);
        InstallReminders(bindings);
        AnalyticsInstaller.InstallBindings(bindings);
        // The ad managers take the AnalyticsEventEmitter that AnalyticsInstaller binds, so they
        // cannot be resolved without it.
        InstallAds(bindings);
    }

    /// <summary>
    /// Settings passed at launch win, and then no file is read. Without them the data folder's file
    /// is loaded, and with neither the defaults of a new ServiceSettings apply.
    /// </summary>
    private static ServiceSettings LoadSettings(LaunchOptions launch) =>
        launch.Services ?? (launch.DataFolder is { } folder ? ServiceSettingsFile.Load(folder) : new ServiceSettings());

    private static void InstallStore(Bindings bindings) => bindings
        .Single<IAPManager>()
        .Single<StoreBillingManager>()
        .Single<StoreCatalogue>()
        .Single<SimulatedStore>()
        .Template<PurchaseDialog>();

    /// <summary>
    /// SimulatedAd is a template because SimulatedAdNetwork creates one for each ad it shows, and
    /// the dialog destroys itself once it has answered.
    /// </summary>
    private static void InstallAds(Bindings bindings) => bindings
        .Single<AdNetworkManager>()
        .Single<VideoAdNetworkManager>()
        .Single<SimulatedAdNetwork>()
        .Template<SimulatedAd>();

    private static void InstallReminders(Bindings bindings) => bindings
        .Single<SavedNotifications>()
        .Single<NotificationManager>()
        .Single<LifeNotificationManager>()
        .Single<RetentionNotificationManager>()
        .Single<RewardNotificationManager>()
        .Single<OffersNotificationManager>()
        .Single<LocalPushMessaging>()
        .Single<PushMessagingInitializer>()
        .Single<PushServicesInitializer>()
        .Single<CrashReportingInit>();
}
