namespace Pebblemoor.Town.World.Layers;

/// <summary>What the building layer asks of the lockable areas: whether a locked one covers a cell, and the designers' drawing.</summary>
/// <remarks>The segment layer answers it; the map's container hands it over.</remarks>
public interface ILockedAreas
{
    /// <summary>No locked area covers the cell, or the town is in edit mode.</summary>
    bool BuildingCanSit(int x, int y);

    /// <summary>Calls at once when the areas are set up, or else once they are.</summary>
    void SubscribeForSetupComplete(Action callback);

    /// <summary>For the designers: places every area's default buildings.</summary>
    void DrawAllDefaultBuildings();

    /// <summary>Closes the description of the area that a tap selected, if any.</summary>
    void ReleaseSelectedArea();
}
