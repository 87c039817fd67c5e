/*
 * Feeds level texts to the reader and compares the model that comes out, or the message of the
 * exception. The two long texts each combine many statements, so that their effects on one another
 * show, such as goals added up over regions or a generator left out. The short texts each hold a
 * single mistake and check that the message names the line, and where it applies the cell, that
 * caused it.
 */
namespace Pebblemoor.Tests;

/// <summary>What the statements of a level file come to, and which line is blamed for a mistake.</summary>
public sealed class LevelReaderTests
{
    /// <summary>
    /// Built on the game's own item and default settings, so a change to those can change what
    /// these tests read. One reader serves all the tests.
    /// </summary>
    private static readonly LevelReader Reader =
        new(ContentStore.Default.Load<Items>("config/items"), ContentStore.Default.Load<LevelDefaults>("config/level-defaults"));

    private static LevelModel Read(string text) => Reader.Read(text, 7);

    [Fact]
    public void ReadsPiecesWallsPortalsAndGoalsOfTwoRegions()
    {
        var level = Read("""
            moves 12   # a comment
            difficulty super-hard
            level-goals blue 4
            legend
              c cherry, jelly 3
            board
              rI  c  -  A A
              2=  .~ -  A A
              D_  x  -  U g
              -   b  -  U Q
            region 0,0..1,3
            goals doughnut 2 at-once 2, red 5
            region 3,0..4,3
            gravity left
            goals red 6
            surprise blaster, ice 2 cells 3
            wall top 0,1..1,1
            portal 1,0 to 4,1
            """);

        Assert.Equal((7, 12, 200), (level.LevelNumber, level.MovesCount, level.BaseReward));
        // Both regions span eight cells, but the dash at (0, 0) is no slot and leaves the first
        // with seven.
        Assert.Equal([7, 8], level.Regions.Select(region => region.SlotsCoord.Count));
        // Goals of the same kind are added up over the regions, red 5 and 6 making 11, and the
        // level's own blue goal joins them. The "at-once" figure does not count towards the
        // doughnuts.
        Assert.Equal(
            [(TargetItem.DropDownDoughnut, 2), (TargetItem.RedBead, 11), (TargetItem.BlueBead, 4)],
            level.Targets.Select(goal => (goal.Type, goal.Count)));
        Assert.True(level[new(0, 3)] is { Item.BeadColor: BeadColor.Red, ItemAddOn.Layer: 2 });
        Assert.True(level[new(1, 3)] is { Item.ItemType: ItemType.Cherry, StaticItem: { StaticItemType: StaticItemType.Jelly, Layer: 3 } });
        Assert.True(level[new(1, 2)] is { IsSlot: true, HasItem: false, HasOil: true });
        Assert.True(level[new(1, 1)] is { Item.IsBead: true, StaticItem.StaticItemType: StaticItemType.Chain });
        // A large obstacle is known from each of its cells: (4, 3) is the upper right of the A and
        // points to its main slot at the lower left, (3, 2).
        Assert.True(level[new(4, 3)].MultiSlotStaticItem is { IsMainSlot: false, MainSlotCoord: (3, 2), RelatedSlotCoords.Count: 4 });
        // The U in column 3 has its main slot at the top instead, and extends down over two cells.
        Assert.True(level[new(3, 1)].MultiSlotStaticItem is { IsMainSlot: true, IndependentLayer: 2, Direction: Side.Bottom });
        // The range makes one wall for each cell, and this is the second. A wall is stored with
        // both of its sides: the top of (1, 1) is the bottom of (1, 2).
        Assert.Equal(new Wall(1, new(1, 1), Side.Top, new(1, 2), Side.Bottom), level.Walls[1]);
        // The statement follows the second region, so the box's contents belong to that one.
        var surprise = Assert.Single(level.Regions[1].SurpriseBoxesContents);
        Assert.True(surprise.Contents is [{ ExplosiveItemType: ExplosiveItemType.LineBlaster }, { Count: 3 }]);

        // Every lane has a generator at its head, except the one that the portal feeds.
        Assert.Equal(
            [(new(4, 0), Side.Right), (new(4, 2), Side.Right), (new(0, 3), Side.Top), (new(1, 3), Side.Top), (new Int2(4, 3), Side.Right)],
            level.Generators.Select(generator => (generator.Coord, generator.Direction)));
    }

    [Fact]
    public void ReadsGeneratorsAndTutorialSteps()
    {
        var level = Read("""
            moves 1
            goals red 1
            board
              ? ? ?
            no-generator 2,0
            generator 0,0
              looks bomb
              first red 2, bomb
              drops bead 20, doughnut 0
            step بکش
              show 0,0..2,0
              use 1,0
              hand swipe 1,0 left
            step
              visual carpet
            """);

        // Only two for three columns, as "no-generator" takes out the last. The first is described
        // in the text, the second is the one a lane gets by default.
        Assert.True(level.Generators is [{ HasExplicitGenerator: true }, { HasExplicitGenerator: false }]);
        Assert.Equal(GeneratorType.Bomb, level.Generators[0].GeneratorType);
        Assert.True(level.Generators[0].InitialItems is [{ BeadColor: BeadColor.Red, Count: 2 }, { Item: ItemType.ExplosiveItem }]);
        // An item with a count of 0 stays in the list and is not dropped.
        Assert.True(level.Generators[0].GeneratorItems is [{ Count: 20 }, { Item: ItemType.DropDown, Count: 0 }]);
        Assert.True(level.TutorialSteps is [{ Description: "بکش", IsInteractable: true }, { IsVisual: true }]);
        Assert.Equal([false, false, true], level.TutorialSteps[0].SlotsToHighlight.Select(slot => slot.IsActive));
    }

    [Theory]
    [InlineData("board\n  r g\n  r", "line 4: this row has 2 cells")]
    [InlineData("board\n  r z", "line 4: cell (1, 0): the symbol z")]
    [InlineData("board\n  rg", "line 4: cell (0, 0): it has two items")]
    [InlineData("board\n  r1", "line 4: cell (0, 0): no item can lie under a Box")]
    [InlineData("board\n  A A\n  A r", "line 5: cell (0, 0): the obstacle A")]
    [InlineData("colors red\nboard\n  b", "line 5: cell (0, 0): Blue is not among")]
    [InlineData("board\n  r\nwall top 4,4", "line 5: (4, 4) is no slot")]
    [InlineData("board\n  r\nmoves many", "line 5: \"many\" is not a whole number")]
    [InlineData("board\n  r\ngoals rubies 3", "line 5: \"rubies\" is not a goal")]
    [InlineData("legend\n  z box 7\nboard\n  z", "line 4: 7 is not within 1 to 6")]
    [InlineData("board\n  r\nportal 0,0 to 0,0 again", "line 5: unexpected \"again\"")]
    [InlineData("", "exactly one board")]
    public void BlamesTheLine(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Read("moves 5\ngoals red 1\n" + text)).Message);
}
