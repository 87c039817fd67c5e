namespace Pebblemoor.Tools;

/// <summary>Beyond the rules, the composer asks that a board fits the screen, does not look bare, and leaves room to play.</summary>
internal static class Taste
{
    public const int MaxHeight = 9;

    private const int MinPieces = 7;
    private const int MinGoal = 4;
    private const int MinFirstMoves = 3;
    private const int MinOpenSquares = 16;
    private const float MinOpenShare = 0.5f;
    private const float MaxDryShare = 0.12f;

    public static bool Approves(LevelModel level)
    {
        var survey = new BoardSurvey(level);
        var refilled = survey.Refilled(cell => cell.HasStaticItem, wallsStand: true);
        return level.GameFieldSizeY <= MaxHeight
            && level.Slots.Count(cell => cell.HasCarpet || cell.HasOil || !survey.IsFree(cell.Coord) || !cell.Item!.IsBead) >= MinPieces
            && level.Targets.TrueForAll(goal => goal.Count >= MinGoal || goal.Type.IsExplosive() || goal.MaxConcurrentDropDowns > 0)
            && level.Regions.TrueForAll(IsRoomy);

        bool IsRoomy(LevelRegion region)
        {
            var cells = region.SlotsCoord;
            var open = cells.Where(coord => survey.IsFree(coord) && refilled.Contains(coord) && level[coord].Item!.IsBead).ToHashSet();

            // Explosives are made where open cells lie two deep; scraps of single rows do not count.
            var squares = open.Count(cell => open.IsSupersetOf([cell + Int2.right, cell + Int2.up, cell + Int2.one]));
            return squares >= MinOpenSquares
                && open.Count >= MinOpenShare * cells.Count
                && cells.Count(coord => survey.IsFree(coord) && !refilled.Contains(coord)) <= MaxDryShare * cells.Count
                && survey.CountMoves(region) >= MinFirstMoves;
        }
    }
}
