namespace Pebblemoor.Town.World.Layers;

/// <summary>The tutorials that change what a touch on the town's buildings does.</summary>
public enum PlacementTutorial
{
    /// <summary>The first visit: only the tutorial's large building answers.</summary>
    FirstRun,

    /// <summary>The first purchase in the build shop: no rotating, no cancelling, no dragging.</summary>
    Shop,

    /// <summary>The first quest: no cancelling, no switching the held building.</summary>
    Quest,

    /// <summary>Moving the flower cart: only it can be held.</summary>
    ItemMovement,
}
