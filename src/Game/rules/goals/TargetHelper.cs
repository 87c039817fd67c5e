namespace Pebblemoor.CoreGame.Rules;

/// <summary>Maps bead colours to their goals and back.</summary>
public static class TargetHelper
{
    public static TargetItem GetTargetItemFromBeadColor(BeadColor beadColor) => throw new NotImplementedException();

    public static BeadColor GetBeadColorFromTargetItem(TargetItem targetItem) => throw new NotImplementedException();
}
