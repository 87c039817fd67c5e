using Pebblemoor.MapUI.Town.Developer.Picker;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing.Areas;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.MapUI.Town.Editor.Areas;

/// <summary>The area-editing mode of the map editor: the local grid, the area-type editor and its two tools in the world, and their
/// HUD.</summary>
/// <remarks>It starts hidden and with both tools off, as world editing starts; the editor's mode switch shows it.</remarks>
public sealed class AreaComposer : Node, IAreaComposer
{
    /// <summary>The town's cell under the local grid's first cell: the grid lies on the open sea beside the landing, where nothing of
    /// the town takes its clicks and the camera reaches.</summary>
    public static readonly Point2INT DefaultOrigin = new(12, 42);

    private const float GlideSeconds = 0.5f;

    public AreaComposer(
        AreaTypeDatabase db, AreaComposerPanel panel, int maxTiles = AreaTypeEditor.DefaultMaxTiles, Point2INT? origin = null)
        : base(nameof(AreaComposer))
    {
        Panel = panel;
        Sorting = new Sorting(SortingLayer.Ground, 200);
        var tiles = Add(new Node("Tiles"));
        Segments = Add(new Node("Segments")).Attach(new AreaSegmentDrawer(panel.SegmentButtons));
        Units = Add(new Node("Buildings")).Attach(new AreaUnitDrawer(panel.UnitButtons));
        var settings = new AreaEditorPanel(panel.UIPanel, panel.InputField, panel.DrawButton, tiles, maxTiles)
        {
            newAreaButton = panel.NewButton,
            Origin = origin ?? DefaultOrigin,
        };
        Editor = Attach(new AreaTypeEditor(db, Segments, Units, settings));
        IsActive = false;
    }

    public AreaComposerPanel Panel { get; }

    public AreaTypeEditor Editor { get; }

    public AreaSegmentDrawer Segments { get; }

    public AreaUnitDrawer Units { get; }

    public Node AreaParent => this;

    public UiDrawer SegmentDrawer => Panel.SegmentDrawer;

    public UiDrawer UnitDrawer => Panel.UnitDrawer;

    public bool SegmentsActive
    {
        get => Segments.active;
        set => Segments.active = value;
    }

    public bool UnitsActive
    {
        get => Units.active;
        set => Units.active = value;
    }

    /// <summary>Shows the editor's panel and takes the camera to the local grid, as far out as it goes, so that the grid shows
    /// between the two tools' lists: a tool takes clicks only while its list is open.</summary>
    public void Init()
    {
        Editor.init();

        // The picker puts large buildings on the town's map, which area editing leaves; its panel would lie under the composer's.
        Picker?.unlockUnit.IsActive = false;
        var middle = Editor.WorldOf(new Point2INT(Editor.MaxTiles / 2, Editor.MaxTiles / 2));
        CameraMotionHandler.Instance?.Move(middle.X, middle.Y, GlideSeconds);
        if (ZoomHandler.Instance is { } zoom)
            zoom.SetZoom(GlideSeconds, zoom.maxZoomAmount);
    }

    public void Disable()
    {
        Editor.disable();
        Picker?.unlockUnit.IsActive = true;
    }

    private static Template? Picker => Stage.Current.Scenes.Scene.Lookup<Template>();
}
