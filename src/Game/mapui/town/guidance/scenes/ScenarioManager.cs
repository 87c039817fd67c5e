using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>Decides what a level-up that starts a zone plays before the zone's first area opens; so far no scene, only the opening.
/// </summary>
/// <remarks>The zones open each zone's first area through it at XP levels 1, 8, 18 and 28. The zone-3 scene at level 18, which is to
/// play before the opening, comes with the story scenes.</remarks>
public sealed class ScenarioManager(GameController game) : Component, IZoneStory
{
    /// <summary>The XP levels that start a zone, in zone order.</summary>
    public static readonly IReadOnlyList<int> ZoneXPLevel = [1, 8, 18, 28];

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static ScenarioManager? Instance => Stage.Current.Scenes.Scene.Lookup<ScenarioManager>();

    /// <summary>At a level that starts a zone, asks the zones to take the camera to its first area and open it.</summary>
    public bool OnLevelUp(int level)
    {
        if (game.EditMode || !ZoneXPLevel.Contains(level))
            return false;
        if (RegionManager.Instance is not { } zones)
        {
            Log.Error($"XP level {level} starts a zone, and the town has no zones to open it.");
            return false;
        }

        zones.MoveCameraAndUnlockSegment(true);
        return true;
    }
}
