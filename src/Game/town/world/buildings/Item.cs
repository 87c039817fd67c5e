namespace Pebblemoor.Town.World.Buildings;

/// <summary>Shell of the town's item placeable; its behaviour comes with the placeables.</summary>
public class Item : Building
{
}
