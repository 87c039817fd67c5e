using Pebblemoor.MapUI.Town.Drawers;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>The editor's area-editing mode, as the map editor's manager switches it: the composer's panel and its two tools.</summary>
public interface IAreaComposer
{
    /// <summary>Holds the composer; shown in area editing only.</summary>
    Node AreaParent { get; }

    /// <summary>The segment tool's panel.</summary>
    UiDrawer SegmentDrawer { get; }

    /// <summary>The building tool's panel.</summary>
    UiDrawer UnitDrawer { get; }

    /// <summary>Whether clicks on the local grid place segments.</summary>
    bool SegmentsActive { get; set; }

    /// <summary>Whether clicks on the local grid place buildings.</summary>
    bool UnitsActive { get; set; }

    /// <summary>Shows the area-type editor's panel.</summary>
    void Init();

    /// <summary>Hides the area-type editor's panel.</summary>
    void Disable();
}
