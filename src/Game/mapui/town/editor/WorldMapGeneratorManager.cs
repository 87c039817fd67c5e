using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>Binds the painter and the segment placer to their drawers: opening one tool's drawer makes that tool the one that clicks
/// reach, and closes the other's.</summary>
public sealed class WorldMapGeneratorManager(
    WorldTileManager tileManager,
    EditorSegmentManager segmentManager,
    UiDrawer tileDrawer,
    UiDrawer segmentDrawer) : MapEditorManager
{
    public WorldTileManager TileManager => tileManager;

    public EditorSegmentManager SegmentManager => segmentManager;

    /// <summary>The map scene's manager; null in any other scene and outside edit mode.</summary>
    public static WorldMapGeneratorManager? Instance => Stage.Current.Scenes.Scene.Lookup<WorldMapGeneratorManager>();

    /// <summary>Opens or closes the painter's drawer (<paramref name="isTile"/>) or the placer's.</summary>
    public void ToggleDrawer(bool isTile)
    {
        if (isTile)
        {
            if (tileDrawer.IsOpen)
            {
                tileDrawer.Close();
                return;
            }

            tileDrawer.Open();
            tileManager.active = true;
            segmentDrawer.Close();
            segmentManager.active = false;
            return;
        }

        if (segmentDrawer.IsOpen)
        {
            segmentDrawer.Close();
            segmentManager.active = false;
            return;
        }

        segmentDrawer.Open();
        segmentManager.active = true;
        tileDrawer.Close();
        tileManager.active = false;
    }
}
