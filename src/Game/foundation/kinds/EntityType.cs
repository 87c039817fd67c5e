namespace Pebblemoor.Foundation.Kinds;

/// <summary>The three families of piece.</summary>
public enum EntityType
{
    None,
    Item,
    ItemAddOn,
    StaticItem,
}
