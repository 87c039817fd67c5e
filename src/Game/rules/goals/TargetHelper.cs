/*
 * Translates between the six bead colours and their goals through two switches that mirror each
 * other, so a value converted there and back comes out unchanged. A new colour needs an arm in
 * both, or one direction throws.
 */
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Goals;

/// <summary>Maps bead colours to their goals and back.</summary>
public static class TargetHelper
{
    public static TargetItem GetTargetItemFromBeadColor(BeadColor beadColor) => beadColor switch
    {
        BeadColor.Blue => TargetItem.BlueBead,
        BeadColor.Red => TargetItem.RedBead,
        BeadColor.Green => TargetItem.GreenBead,
        BeadColor.Yellow => TargetItem.YellowBead,
        BeadColor.Purple => TargetItem.PurpleBead,
        BeadColor.Pink => TargetItem.PinkBead,
        _ => throw new ArgumentOutOfRangeException(nameof(beadColor), beadColor, null),
    };

    /// <summary>
    /// Goals that are not beads, such as Oil or Suds, throw, so a caller has to know that it holds
    /// a bead goal.
    /// </summary>
    public static BeadColor GetBeadColorFromTargetItem(TargetItem targetItem) => targetItem switch
    {
        TargetItem.BlueBead => BeadColor.Blue,
        TargetItem.RedBead => BeadColor.Red,
        TargetItem.GreenBead => BeadColor.Green,
        TargetItem.YellowBead => BeadColor.Yellow,
        TargetItem.PurpleBead => BeadColor.Purple,
        TargetItem.PinkBead => BeadColor.Pink,
        _ => throw new ArgumentOutOfRangeException(nameof(targetItem), targetItem, null),
    };
}
