namespace Pebblemoor.Town.World.Editing;

/// <summary>The editor's area-editing mode, as the map editor's manager switches it: the composer's panel and its two tools.</summary>
public interface IAreaComposer
{
    /// <summary>Shows the composer's panel and its local grid.</summary>
    void Init();

    /// <summary>Hides the composer's panel and its local grid.</summary>
    void Disable();

    /// <summary>Whether clicks on the local grid place segments.</summary>
    bool SegmentsActive { get; set; }

    /// <summary>Whether clicks on the local grid place buildings.</summary>
    bool UnitsActive { get; set; }
}
