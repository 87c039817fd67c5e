namespace Pebblemoor.Tests;

/// <summary>Short plays on a small board.</summary>
internal static class Plays
{
    /// <summary>Swaps, and gives the board as the hits left it, before anything falls.</summary>
    public static string SwapUntilTheFall(this LevelDriver level, int x, int y, Side side)
    {
        level.Drag(x, y, side);
        level.RunUntil(LevelState.Gravity);
        return level.Rows();
    }

    /// <summary>Strikes a cell in a pass of its own.</summary>
    public static string Strike(this LevelDriver level, int x, int y, SlotHitData hit)
    {
        level.Get<GamePlayData>().AlreadyHitCoords.Clear();
        level.Get<HitData>().HitRollerShuttersInCurrentMove.Clear();
        level.Get<SlotHitHandler>().Handle(new Int2(x, y), hit);
        return level.Rows();
    }

    /// <summary>Plays a move that hits neither suds nor oil when the bottom row begins "r r g r".</summary>
    public static void MatchReds(this LevelDriver level) => level.Swap(3, 0, Side.Left);

    public static void Arm(this LevelDriver level, Booster booster)
    {
        level.Owned().HandBoosterCount = 3;
        var boosters = level.Get<BoosterData>();
        (boosters.ActiveBooster, boosters.IsBoosterActive) = (booster, true);
    }
}
