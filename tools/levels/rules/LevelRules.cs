namespace Pebblemoor.Tools;

/// <summary>The rules that each level keeps so that the game can play it and a player can win it.</summary>
public static class LevelRules
{
    /// <summary>A sentence for each broken rule, which names the cell where there is one.</summary>
    public static IEnumerable<string> Faults(LevelModel level) =>
        new BoardRules(level).Faults().Concat(new PieceRules(level).Faults()).Concat(new GoalRules(level).Faults());

    internal static string At(Int2 cell, string problem) => $"cell {cell.x},{cell.y} {problem}";

    internal static string In(LevelRegion region, string problem) => $"region {region.Index + 1} {problem}";
}
