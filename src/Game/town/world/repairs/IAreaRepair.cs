namespace Pebblemoor.Town.World.Repairs;

/// <summary>How the repair opens an area that the XP level has reached: the segment layer opens it, then the zones take note.</summary>
public interface IAreaRepair
{
    /// <summary>Opens the locked area on the map and saves it.</summary>
    void OpenSegment(int id);

    /// <summary>Takes the area out of the zones' queues, as opened out of turn.</summary>
    void FixOpenedSegment(int id);
}
