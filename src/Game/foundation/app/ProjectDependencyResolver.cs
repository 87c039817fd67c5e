using Autofac;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.App;

/// <summary>The way to the saved records for code that no container constructs.</summary>
public sealed class ProjectDependencyResolver(PreferencesManager preferencesManager)
{
    public static ProjectDependencyResolver Instance => Stage.Current.Scenes.Project.Container.Resolve<ProjectDependencyResolver>();

    public PreferencesManager PreferencesManager => preferencesManager;
}
