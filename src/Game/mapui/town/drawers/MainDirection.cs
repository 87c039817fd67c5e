namespace Pebblemoor.MapUI.Town.Drawers;

/// <summary>An edge of the screen, or of a panel's parent.</summary>
public enum MainDirection
{
    UP,
    RIGHT,
    DOWN,
    LEFT,
}
