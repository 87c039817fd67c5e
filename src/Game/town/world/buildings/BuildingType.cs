namespace Pebblemoor.Town.World.Buildings;

/// <summary>The kind of a placeable: a decoration, a large building with parts, or a piece of road.</summary>
public enum BuildingType
{
    None = 0,
    Item = 1,
    Unit = 2,
    Road = 3,
}
