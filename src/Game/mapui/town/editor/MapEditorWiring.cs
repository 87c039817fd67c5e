using Pebblemoor.Foundation.UI;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>Joins the map editor's tool buttons to its managers, and fills the type drawer once the placer knows the types.</summary>
/// <remarks>In area editing the segment button opens the composer's segment drawer, and the building button takes the painter's place;
/// the world's segment placer is put away while the composer works.</remarks>
public sealed class MapEditorWiring(
    MapEditorPanels panels,
    WorldMapGeneratorManager world,
    WorldMapGeneratorManagerWithArea areas,
    EditorSegmentManager placer,
    UIEventManager events) : Component
{
    protected override void Awake()
    {
        events.SetButtonListener(panels.TilesButton, OpenTiles, hasDeActiveDelay: false);
        events.SetButtonListener(panels.SegmentsButton, OpenSegments, hasDeActiveDelay: false);
        events.SetButtonListener(panels.AreasButton, OpenAreas, hasDeActiveDelay: false);
        events.SetButtonListener(panels.UnitsButton, areas.OpenUnitDrawing, hasDeActiveDelay: false);
        panels.AreasButton.IsActive = areas.HasComposer;
        panels.Switcher.IsActive = areas.HasComposer;
        areas.Switched += OnSwitched;
        placer.TypesLoaded += () => panels.FillTypes(placer);
    }

    // World editing's three drawers share the bottom edge: opening one puts the others away, and the area drawer takes the clicks
    // from both tools, since its switch is all it holds.
    private void OpenTiles()
    {
        world.ToggleDrawer(isTile: true);
        if (panels.TileDrawer.IsOpen)
            panels.AreaDrawer.Close();
    }

    private void OpenSegments()
    {
        if (areas.AreaEditing)
        {
            areas.OpenSegmentDrawing();
            return;
        }

        world.ToggleDrawer(isTile: false);
        if (panels.SegmentDrawer.IsOpen)
            panels.AreaDrawer.Close();
    }

    private void OpenAreas()
    {
        areas.OpenAreaDrawing();
        if (!panels.AreaDrawer.IsOpen)
            return;
        panels.SegmentDrawer.Close();
        placer.active = false;
    }

    private void OnSwitched(bool areaEditing)
    {
        panels.ShowTools(areaEditing);
        if (!areaEditing)
            return;
        panels.SegmentDrawer.Close();
        placer.active = false;
    }
}
