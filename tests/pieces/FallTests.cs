/*
 * Lets items fall on small boards and checks where they land, which clips play and what is drawn
 * on the way. Three tests start the fall by changing the state to Gravity; the forced end calls
 * the item's gravity controller directly. Time moves only while the test steps or runs the game,
 * so each view is fetched before the fall and inspected after it.
 */
namespace Pebblemoor.Tests;

/// <summary>How a fall looks: entering, landing, and being cut short.</summary>
public sealed class FallTests
{
    /// <summary>
    /// The coordinates give the cell where the item starts. Rows are written top first, so in "r /
    /// . / ." the bead stands at (0, 2) and falls to (0, 0).
    /// </summary>
    [Theory]
    [InlineData("r / . / .", "down", 0, 2, "bounce_down_1 idle_1")]
    [InlineData(". / . / K", "up", 0, 0, "bounce_up_2 idle_2")]
    [InlineData(". . r", "left", 2, 0, "bounce_left_1 idle_1")]
    [InlineData("r . .", "right", 0, 0, "bounce_right_1 idle_1")]
    public void AnItemLandsWithTheBounceOfItsDirectionAndLayer(string rows, string gravity, int x, int y, string lastClips)
    {
        using var level = PieceBoard.Start(rows, $"gravity {gravity}\nno-generator all");
        var item = level.ItemAt(x, y);

        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);

        // ClipsOf also runs the two seconds in which the fall happens, so the check for an empty
        // start cell has to come after it. EndsWith lets other clips play before the bounce.
        Assert.EndsWith(lastClips, level.ClipsOf(item.Rig));
        Assert.Equal(".", level.At(x, y));
        level.CheckViews();
    }

    [Theory]
    [InlineData("down")]
    [InlineData("up")]
    [InlineData("left")]
    [InlineData("right")]
    public void NewItemsSlideInWithoutShowingBeyondTheirGenerator(string gravity)
    {
        using var level = PieceBoard.Start(". . / . .", $"gravity {gravity}");
        var camera = level.Game.Stage.Camera;
        var list = new DrawList();
        // Starts as a point in the middle of the 2 by 2 board and grows to enclose every visible
        // part of a bead in any frame.
        var seen = new Rect(Vector2.One, Vector2.One);

        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        while (level.State == LevelState.Gravity)
        {
            level.Game.Step();
            level.Game.Stage.Draw(list);
            foreach (var command in Enumerable.Range(0, list.Count).Select(index => list[index]))
            {
                if (command.Sprite?.Name.StartsWith("beads/", StringComparison.Ordinal) != true || IsGoalIcon(command))
                    continue;

                // Only the part inside the clip rectangle counts, as a bead still entering may
                // reach past the board unseen.
                var shown = command.Bounds.Transform(command.Transform).Intersect(command.Clip);
                var (low, high) = (camera.ScreenToWorld(shown.Min), camera.ScreenToWorld(shown.Max));
                seen = new Rect(Vector2.Min(seen.Min, low), Vector2.Max(seen.Max, high));
            }
        }

        // A margin below -0.15 means that something showed outside the board, one above 0.15 that
        // the beads never reached that edge. A largest X of 2.2, for example, gives -0.2 and
        // fails.
        Assert.All([seen.Min.X, seen.Min.Y, 2 - seen.Max.X, 2 - seen.Max.Y], margin => Assert.InRange(margin, -0.15f, 0.15f));
        Assert.Null(level.ItemAt(0, 0).VisibleArea);
        level.CheckViews();

        bool IsGoalIcon(DrawCommand command) => level.Get<TargetData>().TargetItemIconTransform.Values
            .Any(icon => Vector2.Distance(icon.ScreenPosition, command.Transform.Translation) < 100);
    }

    [Fact]
    public void AForcedEndLandsTheItemForGoodAndTheFallStillReports()
    {
        using var level = PieceBoard.Start("r / . / .", "no-generator all");
        var item = level.ItemAt(0, 2);
        var hasReported = false;
        // The inventory entry is moved by hand because the test bypasses the Gravity state and
        // animates the view itself.
        level.Inventory.Item.MoveItem(item.ItemDataHolder.Index, Int2.zero);
        TransportData[] path = [new(Int2.up, new Vector2(0.5f, 1.5f), Side.Bottom), new(Int2.zero, new Vector2(0.5f), Side.Bottom)];
        item.ItemGravityController.ApplyGravityAnimation(path, false, default, Int2.zero, () => hasReported = true);
        level.Game.Step();

        // The step before this puts the fall under way; the step after it would reveal an
        // animation that still moves the landed item.
        item.ItemGravityController.MoveToDestinationSlot();
        level.Game.Step();

        level.CheckViews();
        level.Game.RunUntil(() => hasReported, 1);
    }

    [Fact]
    public void ADropDownIsCollectedOnlyOnALandingSlotWhoseCellIsThenRefilled()
    {
        // Both doughnuts fall one cell, but only the left column ends in a landing slot, so the
        // goal drops from 5 to 4 and the right doughnut stays at (2, 0).
        using var level = PieceBoard.Start("D - D / ._ - .", "goals doughnut 5");

        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        level.WaitForBoard();

        Assert.Equal(4, level.Goals[TargetItem.DropDownDoughnut]);
        Assert.Equal("D", level.At(2, 0));
        Assert.True(level.Inventory.HasFreeBead(Int2.zero) && level.Inventory.HasFreeBead(Int2.up));
        level.CheckNothingIsLeftBehind();
    }
}
