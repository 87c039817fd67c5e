using Pebblemoor.Foundation.UI;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>Joins the map editor's tool buttons to its managers, and fills the type drawer once the placer knows the types.</summary>
public sealed class MapEditorWiring(
    MapEditorPanels panels,
    WorldMapGeneratorManager world,
    WorldMapGeneratorManagerWithArea areas,
    EditorSegmentManager placer,
    UIEventManager events) : Component
{
    protected override void Awake()
    {
        events.SetButtonListener(panels.TilesButton, () => world.ToggleDrawer(isTile: true), hasDeActiveDelay: false);
        events.SetButtonListener(panels.SegmentsButton, () => world.ToggleDrawer(isTile: false), hasDeActiveDelay: false);
        events.SetButtonListener(panels.AreasButton, areas.OpenAreaDrawing, hasDeActiveDelay: false);
        panels.AreasButton.IsActive = areas.HasComposer;
        placer.TypesLoaded += () => panels.FillTypes(placer);
    }
}
