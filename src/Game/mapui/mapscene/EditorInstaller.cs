using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.MapUI.Town.Editor;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the map editor to the map scene of an edit-mode game: the painter, the segment placer, their HUD, both managers and
/// the area composer.</summary>
/// <remarks>The managers reach the composer only through <see cref="IAreaComposer"/>, resolved optionally: without one the area tools
/// do nothing.</remarks>
public static class EditorInstaller
{
    /// <summary>Binds the editor when the game runs in edit mode, and nothing otherwise.</summary>
    public static void InstallBindings(Bindings bindings)
    {
        if (!bindings.Parent.Resolve<LaunchOptions>().EditMode)
            return;

        bindings
            .Single<WorldTileManager>()
            .Single<EditorSegmentManager>()
            .Single<MapEditorPanels>()
            .Single(context =>
            {
                var panels = context.Resolve<MapEditorPanels>();
                return new WorldMapGeneratorManager(
                    context.Resolve<WorldTileManager>(), context.Resolve<EditorSegmentManager>(), panels.TileDrawer, panels.SegmentDrawer);
            })
            .Single(context =>
            {
                var panels = context.Resolve<MapEditorPanels>();
                return new WorldMapGeneratorManagerWithArea(
                    context.Resolve<WorldTileManager>(),
                    panels.TileDrawer,
                    panels.AreaDrawer,
                    panels.Switcher,
                    context.ResolveOptional<IAreaComposer>());
            })
            .Single<MapEditorWiring>();
        AreaComposerInstaller.InstallBindings(bindings);
    }
}
