namespace Pebblemoor.Town.World.Cameras;

/// <summary>What the town's pointer input asks of the tutorials' conductor, which the guidance puts into the map scene.</summary>
/// <remarks>The world may not reach into the guidance, so the conductor answers through this; without one nothing is held back.</remarks>
public interface ITownTutorials
{
    /// <summary>The first-run or the shop tutorial has started: while it runs, the player's drags neither start nor go on.</summary>
    bool HoldsDrags { get; }

    /// <summary>The first town tutorial has started: taps on the map and on the areas are the tutorial's.</summary>
    bool FirstTownTutorialRuns => false;

    /// <summary>The first-run tutorial's pointer over the unit menu at that step is put away, as its part was bought.</summary>
    void HideUnitMenuPointer(int index)
    {
    }
}
