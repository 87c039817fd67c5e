/*
 * Checks which beads a rainbow removes when it is swapped, hit by a blaster or combined with
 * another item. The tests snapshot the board, let frames run until a given stage is reached, and
 * compare the emptied or changed cells with the snapshot. Covered beads, such as those in chains
 * or ice, lose their cover at most and are not counted as free.
 */
using static Pebblemoor.Tests.Blasts;

namespace Pebblemoor.Tests;

/// <summary>The beads that a rainbow takes, alone and in combinations.</summary>
public sealed class RainbowTests
{
    [Fact]
    public void ARainbowTakesTheSwappedColourAndThenItsOwnCell()
    {
        using var level = Field("3,4:W 0,0:rx 4,0:ri 8,0:rj").DragRight(3, 4);
        // The exact comparison with "r" leaves out the three covered reds, which the rainbow
        // treats differently: "rx" and "ri" become plain, and "rj" stays as it is.
        var reds = level.Cells(cell => level.At(cell.x, cell.y) == "r");
        level.Game.RunUntil(() => level.Emptied().IsSupersetOf(reds));
        Assert.Equal("W", level.At(4, 4));
        Assert.Equal([.. reds, new Int2(4, 4)], level.Finish().Emptied());
        Assert.Equal(["r", "r", "rj"], [level.At(0, 0), level.At(4, 0), level.At(8, 0)]);
        level.Settle();
    }

    [Theory]
    [InlineData("W r g\n  gx rx b", ". . g\ngx r b")]
    // With no bead at all, or none that is free, it still ends.
    [InlineData("W K 6", "K . 6")]
    [InlineData("W K rj", "K . rj")]
    public void ARainbowEndsWhateverItFinds(string board, string expected)
    {
        using var level = LevelDriver.Start($"no-generator all\nboard\n  {board}\n  6 6 6\n  B 6 6");
        // Two rows are added below the given text, so a one-row board has its top at y 2 and a
        // two-row board at y 3.
        var top = board.Count(symbol => symbol == '\n') + 2;
        level.Drag(0, top, Side.Right);
        // The move count is part of the condition because the level is also outside the hit state
        // before the blast begins.
        level.Game.RunUntil(() => level.Moves == 19 && level.State != LevelState.Hit);
        Assert.StartsWith(expected, level.Board);
        level.Settle();
    }

    [Fact]
    public void AColourWithOnlyLockedBeadsIsPassedOver()
    {
        // The blaster sets off the rainbow without a swapped colour. Blue has the one free bead,
        // so it is chosen: that bead goes and the chained blue loses its chain, while the green
        // below the blaster keeps its own.
        using var level = LevelDriver.Start("board\n  H W rx\n  gx b bx\n  rx yx gx").Tap(0, 2).Finish();
        Assert.StartsWith(". . r\ngx . b\n", level.Board);
    }

    [Theory]
    [InlineData("R", "R")]
    [InlineData("B", "B")]
    [InlineData("H", "HV")]
    public void ACombinationTurnsEveryFreeBeadOfAColourIntoItsPartnerAndFiresThemAll(string partner, string planted)
    {
        using var level = Field($"3,4:{partner} 4,4:W 0,0:rx 1,0:gx 2,0:bi 3,0:yi", "goals explosive 99");
        // Planted items replace the letters of the beads, so the colours must be noted before the
        // drag.
        var before = level.Cells(_ => true).ToDictionary(cell => cell, cell => level.At(cell.x, cell.y));
        var fired = level.DragRight(3, 4).Get<GamePlayData>().AlreadyHitExplosiveItems;

        // Slow frames let a swelling end before the next bead is marked.
        level.Game.FrameSeconds = partner == "B" ? 0.5f : level.Game.FrameSeconds;
        HashSet<Int2> turned = [];
        // The loop lasts while one item has fired and one cell is empty, that is, during the
        // planting. `turned` is taken anew each frame, so it ends up holding the full set from
        // just before the firing.
        while (fired.Count == 1 && level.Emptied().Count == 1)
        {
            turned = level.Cells(cell => planted.Contains(level.At(cell.x, cell.y)[0]));
            level.Game.Step();
        }

        var color = before[turned.First()];
        Assert.Equal(level.Cells(cell => before[cell] == color), turned);
        level.Game.FrameSeconds = 1 / 60f;
        // The two swapped items count as 2, and here each planted item counts as well.
        Assert.Equal(99 - 2 - turned.Count, level.Finish().Goals.Values.Single());
        Assert.Superset(turned, level.Emptied());
        level.Settle();
    }
}
