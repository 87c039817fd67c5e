namespace Pebblemoor.Town.World.Grid;

/// <summary>The layer that a placement test is for.</summary>
public enum LayerType
{
    Background = 0,
    Ground = 1,
    ForeGround = 2,
}
