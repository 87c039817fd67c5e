/*
 * Small boards written as text are started or opened, and the tests compare the level's data with
 * what the stage shows: the camera's position, the hidden slots and the sprites of the frame.
 * Cells count from the bottom left and a cell is one unit wide, so the middle of cell 0,0 is at
 * 0.5, 0.5.
 */
namespace Pebblemoor.Tests;

/// <summary>Levels of several regions, and the camera and frame that show them.</summary>
public sealed class RegionTests
{
    private const string TwoRegions = "region 0,0..5,0\ngoals red 3\nregion 7,0..10,0\ngoals blue 6\nlevel-goals box 5";

    /// <summary>
    /// The second row is either without a match, leaving all 6 blues to collect, or has three blues
    /// ready, which clear by themselves and leave 3. Both end with 19 moves, so only the swap is
    /// paid for.
    /// </summary>
    [Theory]
    [InlineData("b b y b", 6)]
    [InlineData("b b b y", 3)]
    public void AFinishedRegionIsClearedAndPlayMovesOnForFree(string second, int blueLeft)
    {
        using var level = Boards.Start($"r r g r y 4 - {second}", TwoRegions);
        Assert.Equal(4, level.Get<LevelData>().HiddenSlots.Count);
        level.Swap(3, 0, Side.Left);

        Assert.Equal((1, 19), (level.Get<LevelData>().CurrentRegion, level.Moves));
        Assert.Equal((4, blueLeft), (level.Goals[TargetItem.Box], level.Goals[TargetItem.BlueBead]));
        // The second region spans x from 7 to 11, so its middle is 9. The slots hidden below are
        // now the first region's six instead of the second's four.
        Assert.Equal(new Vector2(9, 0.5f), level.Game.Stage.Camera.Position);
        Assert.Equal(6, level.Get<LevelData>().HiddenSlots.Count);
    }

    [Fact]
    public void TheOpeningTourRunsFromTheLastRegionToTheFirst()
    {
        using var level = LevelDriver.Open(
            LevelDriver.LaunchOf("board\n  r - g - b\nregion 0,0\ngoals red 1\nregion 4,0\ngoals red 1\nregion 2,0\ngoals red 1"));
        // NaN equals nothing, so the first frame can't count as a stop.
        var (stops, last) = (new List<float>(), float.NaN);
        while (level.State == LevelState.ShowRegions)
        {
            var x = level.Game.Stage.Camera.Position.X;
            // A stop is a place where the camera stays for two frames running, noted once however
            // long it rests.
            if (x == last && x != stops.LastOrDefault())
                stops.Add(x);
            last = x;
            level.Game.Step();
        }

        // The regions are listed at x 0, 4 and 2, so the tour goes by their order in the text,
        // backwards, and not by their position.
        Assert.Equal([2.5f, 4.5f, 0.5f], stops);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 9)]
    [InlineData(12, 6)]
    [InlineData(6, 11)]
    public void TheCameraShowsTheWholeBoardClearOfTheHud(int width, int height)
    {
        using var level = Boards.Start(string.Join(" / ", Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('?', width)), height)));
        var corner = level.Game.Stage.Camera.WorldToScreen(new Vector2(width, height));

        // The upper bounds keep the corner clear of the screen's edges, and the lower ones reject
        // a board shown too small.
        Assert.InRange(corner.X, 250, Screen.Width / 2 - 400);
        Assert.InRange(corner.Y, 250, Screen.Height / 2 - 30);
    }

    [Theory]
    [InlineData("normal", "")]
    [InlineData("hard", "-hard")]
    [InlineData("super-hard", "-super-hard")]
    public void TheFrameHasOnePieceOfItsDifficultyOnEveryPointOfTheOutline(string difficulty, string suffix)
    {
        using var level = Boards.Start("r - - / - g b / - y p", $"difficulty {difficulty}");
        // Cutting off the prefix and the difficulty's suffix leaves the kind of piece, so
        // "board/border-outer-hard" becomes "outer" and one list serves all three cases.
        var pieces = level.Get<BoardRoot>().BorderContainer.FindAll<Sprite>().Select(piece =>
            $"{piece.Position.X},{piece.Position.Y} {piece.Picture!["board/border-".Length..^suffix.Length]} {piece.Rotation}");

        // At 1,2 the cells r and g touch only by their corners, hence the cross. Sorting makes the
        // order in which pieces were added irrelevant.
        Assert.Equal(
            [
                "0,2 outer 180", "0,3 outer 90", "1,0 outer 180", "1,1 side 270", "1,2 cross 180", "1,3 outer 0",
                "2,0 side 0", "2,2 side 180", "3,0 outer 270", "3,1 side 90", "3,2 outer 0",
            ],
            pieces.Order(StringComparer.Ordinal));
    }
}
