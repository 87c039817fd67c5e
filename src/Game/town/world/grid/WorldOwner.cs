namespace Pebblemoor.Town.World.Grid;

/// <summary>Whose town is shown. It is always the player's own; the layers ignore touches on another's.</summary>
public enum WorldOwner
{
    Mine = 0,
    Others = 1,
}
