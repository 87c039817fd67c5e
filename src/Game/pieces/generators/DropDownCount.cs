namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Counts the drop-downs that come onto the board during play.</summary>
internal static class DropDownCount
{
    public static void AddDropDown(this TargetData targetData, int region)
    {
        var counts = targetData.RegionIndexToAvailableDropDownItemsCount;
        counts[region] = counts.GetValueOrDefault(region) + 1;
    }
}
