namespace Pebblemoor.MapUI.Town.UnitMenu;

/// <summary>Which style of the selected part a variation button of the unit menu shows: its place in the part's list of styles.</summary>
public enum ButtonTypes
{
    Variation1 = 0,
    Variation2 = 1,
    Variation3 = 2,
    Variation4 = 3,
}
