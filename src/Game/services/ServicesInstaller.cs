using Autofac;

namespace Pebblemoor.Services;

/// <summary>Binds the game's side of each outside service, and the local simulation that stands behind it.</summary>
public static class ServicesInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings
            .Single(context => LoadSettings(context.Resolve<LaunchOptions>()))
            .Single<NoBrowser>()
            .Single(context => new LinkOpener(context.Resolve<LaunchOptions>().Browser ?? context.Resolve<NoBrowser>()))
            .Single<StoreAppIntent>()
            .Single<StoreAppHelper>();
        InstallReminders(bindings);
        AnalyticsInstaller.InstallBindings(bindings);
    }

    private static ServiceSettings LoadSettings(LaunchOptions launch) =>
        launch.Services ?? (launch.DataFolder is { } folder ? ServiceSettingsFile.Load(folder) : new ServiceSettings());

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
