using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>Turns a roller shutter, which is drawn hanging down, the way that it unrolls.</summary>
public sealed class RollerShutterController(StaticItemData data) : Component
{
    protected override void Awake() => Node.Rotation += data.MultiSlotStaticItem.Direction switch
    {
        Side.Right => 90,
        Side.Top => 180,
        Side.Left => 270,
        _ => 0,
    };
}
