namespace Pebblemoor.Foundation.Kinds;

/// <summary>The kinds of piece that lie in a slot, fall and can be swapped.</summary>
public enum ItemType
{
    None,
    Bead,
    ExplosiveItem,
    DropDown,
    Cherry,
    Cookie,
    Pistachio,
}
