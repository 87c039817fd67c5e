/*
 * Binds ten design records for use across the project, each under its own content path, in one
 * chain on the bindings passed in.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Foundation.App;

/// <summary>Binds the design data that the whole game shares.</summary>
public static class ProjectConfigsInstaller
{
    /// <summary>
    /// ProjectConfigs and ProjectConfig are different types with different paths, so swapping the
    /// two names still compiles.
    /// </summary>
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<SecurityConfig>("config/security")
        .Config<NetworkConfig>("config/network")
        .Config<DesignConfigs>("config/design")
        .Config<ProjectConfigs>("config/links")
        .Config<ProjectConfig>("config/project")
        .Config<AdNetworkConfig>("config/ads")
        .Config<LiveOpsConfig>("config/live-ops")
        .Config<ProgressionEventsConfig>("config/progression-events")
        .Config<ShopPackages>("config/shop")
        .Config<Messages>("config/messages");
}
