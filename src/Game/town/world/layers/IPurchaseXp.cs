namespace Pebblemoor.Town.World.Layers;

/// <summary>Where the XP that a placed purchase earns is registered, to be credited once the player is back on the plain map.</summary>
/// <remarks>The town's flow state answers it; the map's container hands it over.</remarks>
public interface IPurchaseXp
{
    void RegisterAddXp(int value);
}
