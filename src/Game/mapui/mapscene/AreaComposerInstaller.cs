using Autofac;
using Pebblemoor.MapUI.Town.Editor.Areas;
using Pebblemoor.Town.World.Editing.Areas;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the area composer to the map scene in edit mode: the area-type store, which reads its table as it wakes, then the
/// composer's HUD and the composer itself, which the map editor's manager reaches as <see cref="Town.Editor.IAreaComposer"/>.</summary>
public static class AreaComposerInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single(_ => new AreaTypeDatabase())
        .Single<AreaComposerPanel>()
        .Single(context => new AreaComposer(context.Resolve<AreaTypeDatabase>(), context.Resolve<AreaComposerPanel>()));
}
