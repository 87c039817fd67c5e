namespace Pebblemoor.Town.World.Repairs;

/// <summary>The town HUD's XP counter, which adds XP with the level-up notice and counts it up on screen.</summary>
public interface IXpCounter
{
    void AddResource(int amount);
}
