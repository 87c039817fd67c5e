namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>What the level-up popup's close tells the town's zones: a level has been reached, and its reward is paid.</summary>
/// <remarks>The zone manager answers through this, handed over by the map's container; the zones open the area that the level allows
/// (a new zone's first one through its story) and pay nothing themselves, since the popup has paid the level's coins and items.</remarks>
public interface IZoneLevelUp
{
    /// <summary>Called once for each level, lowest first, when its popup closes.</summary>
    void OnLevelUp(int level);
}
