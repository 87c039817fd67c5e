namespace Pebblemoor.Town.World.Buildings;

/// <summary>Shell of the town's unit placeable; its behaviour comes with the placeables.</summary>
public class Unit : Building
{
}
