/*
 * Takes items straight from the generator at cell (0, 0) through Draw, without any fall, to check
 * their order, weights and limits. The last two tests turn to the generator's view: one follows
 * its clips through a real fall, the other compares the looks of all generator types.
 */
using Item = Pebblemoor.Board.Design.Pieces.Item;
namespace Pebblemoor.Tests;

/// <summary>What generators drop, and how the visible ones look.</summary>
public sealed class GeneratorTests
{
    [Fact]
    public void InitialItemsComeFirstThenTheTableByWeight()
    {
        using var level = PieceBoard.Start("r", "generator 0,0\n  first bomb 2, red\n  drops blue 3, green 1");
        var items = level.Get<Items>();

        // These three draws use up the initial items, so the 2000 that follow come from the table
        // alone.
        Assert.Equal([items.Bomb, items.Bomb, items.RedBead], Draw(level, 3));
        var counts = Draw(level, 2000).CountBy(item => item.BeadColor).ToDictionary();
        Assert.Equal(2000, counts[BeadColor.Blue] + counts[BeadColor.Green]);
        // Weights 3 and 1 give green a quarter of the draws, about 500 of 2000; the range leaves
        // 70 either way for chance.
        Assert.InRange(counts[BeadColor.Green], 430, 570);
    }

    [Fact]
    public void APlainGeneratorDropsOnlyTheColoursOfTheLevel()
    {
        using var level = PieceBoard.Start("r", "colors red blue pink");

        Assert.Equal([BeadColor.Blue, BeadColor.Red, BeadColor.Pink], Draw(level, 100).Select(item => item.BeadColor).ToHashSet());
    }

    /// <summary>
    /// The expected number is the smaller of what the goal still needs and what at-once leaves
    /// free. With at-once 2 and one doughnut already on the board, one more drops. Drawn items
    /// count at once, though none is placed on the board.
    /// </summary>
    [Theory]
    [InlineData("r", "doughnut 5 at-once 2", 2)]
    [InlineData("D", "doughnut 5 at-once 2", 1)]
    [InlineData("r", "doughnut 1 at-once 3", 1)]
    [InlineData("r", "red 5", 0)]
    public void DropDownsComeFirstUntilTheBoardHoldsAllThatAreAllowedOrNeeded(string cell, string goal, int expected)
    {
        using var level = PieceBoard.Start(cell, $"goals {goal}\ngenerator 0,0\n  drops doughnut, blue 50");

        var drops = Draw(level, 6).Select(item => item.ItemType);

        Assert.Equal(Enumerable.Range(0, 6).Select(turn => turn < expected ? ItemType.DropDown : ItemType.Bead), drops);
    }

    [Fact]
    public void AVisibleGeneratorWorksWhileItsItemsFallAndThenRests()
    {
        using var level = PieceBoard.Start(". .", "gravity left\ngenerator 1,0\n  looks bomb");
        var generator = level.Inventory.CoordToGenerator[Int2.right].GeneratorController!;
        // Items moving left enter from the right, so the generator stands beyond the board's edge
        // at x = 2.
        Assert.Equal((270, true), (generator.Rotation, generator.WorldPosition.X > 2));
        Assert.Equal("right", generator.Skin);

        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        level.Game.RunUntil(() => generator.ClipOn(1) == "export", 1);
        // A second request is refused while the export clip is still playing.
        Assert.False(generator.PlayExportAnimation());
        level.Game.Run(2);

        Assert.Equal(("bomb", null), (generator.ClipOn(), generator.ClipOn(1)));
    }

    [Fact]
    public void EveryGeneratorTypeHasALookOfItsOwn()
    {
        using var stage = StageDriver.Bare();
        var types = Enum.GetValues<GeneratorType>();

        var looks = types.Select(type => new GeneratorController(new GeneratorData { GeneratorType = type }, 0).ClipOn());

        // Two types that share a clip, or that both have none, would make the distinct count
        // smaller.
        Assert.Equal(types.Length, looks.Distinct().Count());
    }

    /// <summary>
    /// The list is filled at once, so later queries over it do not draw again. Each call passes
    /// numbers counting up from 0 to the generator.
    /// </summary>
    private static List<Item> Draw(LevelDriver level, int count) =>
        [.. Enumerable.Range(0, count).Select(level.Inventory.CoordToGenerator[Int2.zero].GetGeneratorItem)];
}
