namespace Pebblemoor.Town.World.Cameras;

/// <summary>The zones' reveal of a zone, which a pinch cuts short; the zone manager of the map scene answers through this.</summary>
public interface IZoneReveal
{
    /// <summary>Ends any zone that is being shown, and shows the main canvas again.</summary>
    void FinishShowZone();
}
