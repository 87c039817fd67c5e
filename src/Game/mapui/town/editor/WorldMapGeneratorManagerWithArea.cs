using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>
/// The map editor with its two modes: world editing, with the painter and the area drawer, and area editing, with the area composer's
/// segment and building tools. The switcher alternates them; it starts in world editing.
/// </summary>
/// <remarks>The composer is reached only through <see cref="IAreaComposer"/>; without one, the area tools and the switch do nothing.
/// </remarks>
public sealed class WorldMapGeneratorManagerWithArea(
    WorldTileManager tileManager,
    UiDrawer tileDrawer,
    UiDrawer areaDrawer,
    TextButton switcher,
    IAreaComposer? composer = null) : MapEditorManager
{
    public const string ToAreaEdit = "Switch To Area Edit";
    public const string ToWorldEdit = "Switch To World Edit";

    /// <summary>False in world editing, true in area editing.</summary>
    public bool AreaEditing { get; private set; }

    public bool HasComposer => composer is not null;

    /// <summary>Raised after each switch, with whether area editing is on.</summary>
    public event Action<bool>? Switched;

    /// <summary>The map scene's manager; null in any other scene and outside edit mode.</summary>
    public static WorldMapGeneratorManagerWithArea? Instance => Stage.Current.Scenes.Scene.Lookup<WorldMapGeneratorManagerWithArea>();

    public void OpenTileDrawing() => ToggleDrawer(DrawingType.Tiles);

    public void OpenUnitDrawing() => ToggleDrawer(DrawingType.Units);

    public void OpenAreaDrawing() => ToggleDrawer(DrawingType.Areas);

    public void OpenSegmentDrawing() => ToggleDrawer(DrawingType.Segments);

    /// <summary>Opens a tool's drawer, making its tool the one that clicks reach and closing the others', or closes it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such tool.</exception>
    public void ToggleDrawer(DrawingType drawingType)
    {
        switch (drawingType)
        {
            case DrawingType.Tiles:
                if (tileDrawer.IsOpen)
                {
                    tileDrawer.Close();
                    return;
                }

                tileDrawer.Open();
                tileManager.active = true;
                CloseComposerTools();
                areaDrawer.Close();
                return;
            case DrawingType.Units:
                if (!AreaEditing || composer is null)
                    return;
                if (composer.UnitDrawer.IsOpen)
                {
                    composer.UnitDrawer.Close();
                    return;
                }

                composer.UnitDrawer.Open();
                composer.UnitsActive = true;
                CloseTiles();
                composer.SegmentDrawer.Close();
                composer.SegmentsActive = false;
                return;
            case DrawingType.Areas:
                if (composer is null)
                    return;
                if (areaDrawer.IsOpen)
                {
                    areaDrawer.Close();
                    return;
                }

                areaDrawer.Open();
                CloseComposerTools();
                CloseTiles();
                return;
            case DrawingType.Segments:
                if (!AreaEditing || composer is null)
                    return;
                if (composer.SegmentDrawer.IsOpen)
                {
                    composer.SegmentDrawer.Close();
                    composer.SegmentsActive = false;
                    return;
                }

                composer.SegmentDrawer.Open();
                composer.SegmentsActive = true;
                CloseTiles();
                composer.UnitDrawer.Close();
                composer.UnitsActive = false;
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(drawingType), drawingType, null);
        }
    }

    /// <summary>Alternates world editing and area editing.</summary>
    public void SwitchAreaEditing()
    {
        if (composer is null)
            return;

        AreaEditing = !AreaEditing;
        switcher.Label.Text = AreaEditing ? ToWorldEdit : ToAreaEdit;

        // World editing's drawers are put away closed, so that switching back shows them only when their buttons open them.
        if (AreaEditing)
        {
            areaDrawer.Close();
            tileDrawer.Close();
        }

        tileDrawer.IsActive = tileManager.active = areaDrawer.IsActive = tileManager.Node.IsActive = !AreaEditing;
        composer.AreaParent.IsActive = AreaEditing;
        composer.SegmentsActive = composer.UnitsActive = AreaEditing;
        composer.SegmentDrawer.IsActive = composer.UnitDrawer.IsActive = AreaEditing;
        if (AreaEditing)
            composer.Init();
        else
            composer.Disable();
        Switched?.Invoke(AreaEditing);
    }

    protected override void Start()
    {
        base.Start();
        switcher.Clicked += SwitchAreaEditing;
        if (composer is null)
            return;
        composer.UnitsActive = false;
        composer.AreaParent.IsActive = false;
    }

    private void CloseTiles()
    {
        tileDrawer.Close();
        tileManager.active = false;
    }

    private void CloseComposerTools()
    {
        if (composer is null)
            return;
        composer.SegmentDrawer.Close();
        composer.UnitDrawer.Close();
        composer.SegmentsActive = composer.UnitsActive = false;
    }
}
