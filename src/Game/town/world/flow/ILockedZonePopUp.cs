namespace Pebblemoor.Town.World.Flow;

/// <summary>The popup that a tap on a locked zone opens with the XP level that opens the zone: the HUD shows it, the world asks for it.
/// </summary>
public interface ILockedZonePopUp
{
    /// <summary>The map scene's popup; null in any other scene.</summary>
    static ILockedZonePopUp? Instance => Stage.Current.Scenes.Scene.Lookup<ILockedZonePopUp>();

    /// <summary>Shows the zone that opens at <paramref name="xpLevel"/>: 8, 18 or 28.</summary>
    void SetupPopUp(int xpLevel);
}
