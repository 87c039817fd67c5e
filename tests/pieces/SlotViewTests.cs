/*
 * Builds small boards from text and checks what a slot makes of a drag and what its view shows.
 * Where a view has to change, the test calls the slot's controllers directly, runs the game if an
 * animation must finish, and reads back sorting, clips or positions. In the board text "/" parts
 * the rows from top to bottom, so the last row is y 0.
 */
namespace Pebblemoor.Tests;

/// <summary>A slot's view: its input, its highlight, its floor and its edges.</summary>
public sealed class SlotViewTests
{
    /// <summary>
    /// The threshold itself counts, and x decides whenever it reaches it: (-0.3, -0.9) gives Left
    /// although the drag goes three times as far down.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0, Side.Left)]
    [InlineData(-0.3f, -0.9f, Side.Left)]
    [InlineData(0.3f, 0.3f, Side.Right)]
    [InlineData(0.2f, -0.3f, Side.Bottom)]
    [InlineData(0, 0.3f, Side.Top)]
    [InlineData(0.29f, -0.29f, Side.Null)]
    public void ADragCountsFromTheThresholdAndSidewaysWins(float x, float y, Side direction) =>
        Assert.Equal(direction, SlotInputController.DirectionOf(new Vector2(x, y), 0.3f));

    [Fact]
    public void ResettingHighlightedSlotsLowersEverythingThatWasRaisedWhereverItWent()
    {
        using var level = PieceBoard.Start(
            "ri= g~ A A / b ._ A A", "wall right 0,1\nwall bottom 0,1\nportal 0,0 to 1,1\ngenerator 0,1\n  looks bomb");
        var nodes = level.Get<BoardRoot>().FindAll<Node>();
        var before = nodes.ConvertAll(node => node.EffectiveSorting);
        var slots = level.Inventory.Slot.GetSlots();

        slots.ForEach(slot => slot.Facade.SlotHighlightController.HighlightSlot(slot.Coord.x == 0));
        Assert.All(nodes.OfType<Rig>(), rig => Assert.Equal(SortingLayer.Highlight, rig.EffectiveSorting.Layer));
        Assert.All(slots, slot => Assert.Equal(slot.Coord.x == 0, slot.IsInteractableInTutorial));

        // Two items change slots while they are raised, so the reset must restore their sorting
        // although they no longer lie where they were highlighted.
        level.Inventory.Item.SwapItems(Int2.zero, Int2.right);
        slots.ForEach(slot => slot.Facade.SlotHighlightController.ResetSlot());
        Assert.Equal(before, nodes.ConvertAll(node => node.EffectiveSorting));
        Assert.DoesNotContain(slots, slot => slot.IsInteractableInTutorial);
    }

    [Fact]
    public void NewCarpetJoinsItsNeighboursAndTheyJoinIt()
    {
        using var level = PieceBoard.Start("r= g b=");

        level.Inventory.Slot.GetSlot(Int2.right).HasCarpet = true;
        level.SlotAt(1, 0).HitController.CarpetTargetHit();
        level.Game.Run(1);

        // OfType drops the layers whose clip is null, so each string lists one slot's joins in
        // layer order; the middle slot, with carpet on both sides, reads "right left".
        Assert.Equal(["right", "right left", "left"], Enumerable.Range(0, 3).Select(x =>
            string.Join(' ', Enumerable.Range(1, 8).Select(level.SlotAt(x, 0).CarpetController.View!.ClipOn).OfType<string>())));
    }

    [Fact]
    public void OilOrAMaskThatReturnsWhileItIsLeavingStays()
    {
        using var level = PieceBoard.Start("r~");
        var slot = level.SlotAt(0, 0);

        slot.HitController.HitOil();
        slot.FadeController.FadeIn();
        level.Game.Step(3);
        slot.OilController.ShowOil();
        slot.FadeController.FadeOut();
        level.Game.Run(1);
        Assert.True(slot.OilController.View!.IsActive && slot.Find("board/mask") is { Alpha: > 0.5f });

        // The same exit without an interruption shows that one second is enough for oil and mask
        // to go, so the check above did not pass by being early.
        slot.HitController.HitOil();
        slot.FadeController.FadeIn();
        level.Game.Run(1);
        Assert.False(slot.OilController.View.IsActive || slot.Find("board/mask") is not null);
    }

    [Fact]
    public void PortalsWallsAndArrowsStandOnTheEdgesThatGravityGives()
    {
        using var level = PieceBoard.Start("r g / b_ y", "gravity left\nportal 0,1 to 1,0\nwall right 0,1");

        // Gravity to the left puts the entry on its cell's left edge and the exit on the right
        // one. Cells are one unit wide, so the right edge of cell 0,1 lies at x 1, halfway up at y
        // 1.5.
        Assert.Equal(270, level.SlotAt(0, 1).Find("PortalInLeft")!.Rotation);
        Assert.Equal(270, level.SlotAt(1, 0).Find("PortalOutRight")!.Rotation);
        Assert.Equal(new Vector2(0, 0.5f), level.SlotAt(0, 0).Find("slots/landing-arrow")!.WorldPosition);
        var wall = level.Game.Find<WallController>()!;
        Assert.Equal((new Vector2(1, 1.5f), 90), (wall.WorldPosition, wall.Rotation));
    }
}
