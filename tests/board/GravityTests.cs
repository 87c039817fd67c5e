/*
 * Sets up boards that are not at rest, puts the level into its gravity state and checks where
 * everything lands. Most of the cases go through Boards.Fall, which starts the state and waits for
 * the board to settle; the tests that must look at or disturb a fall halfway start the state
 * themselves and step the game. The end checks compare the views with the board as well, since an
 * item can be in the right slot while its view is not.
 */
namespace Pebblemoor.Tests;

/// <summary>How items fall: straight, sideways, through portals, and when a fall gets stuck.</summary>
public sealed class GravityTests
{
    /// <summary>
    /// Rows run from the top down, but y counts from the bottom, so "wall top 0,0" lies over the
    /// bottom left cell. With "portal 0,0 to 2,2", b leaves the foot of the left column first,
    /// comes out at the head of the right one and falls to its foot; g and r follow in that order.
    /// </summary>
    [Theory]
    [InlineData("r / g / . / .", "", ". / . / r / g")]
    [InlineData(". / r / g", "gravity up", "r / g / .")]
    [InlineData(". r . g", "gravity left", "r g . .")]
    [InlineData("r . g .", "gravity right", ". . r g")]
    [InlineData("r> .> .v / - - .", "", ". . . / - - r")]
    // A slide prefers the right, and waits for the straight falls.
    [InlineData("r 1 g / b . y", "", "r 1 . / b g y")]
    [InlineData("r - g / b . y", "", "r - . / b g y")]
    [InlineData("r g / . y / . b", "", ". . / g y / r b")]
    [InlineData("rx / .", "", "rx / .")]
    [InlineData("rI / .", "", ". / rI")]
    // A wall stops a fall; it stops a slide only together with one on the other way round the corner.
    [InlineData("r / .", "wall top 0,0", "r / .")]
    [InlineData("r g / . b", "wall top 0,0", "r . / g b")]
    [InlineData("r g / . b", "wall top 0,0\nwall right 0,0", "r g / . b")]
    [InlineData("r g / . b", "wall top 0,0..1,0", "r g / . b")]
    [InlineData("r - . / g - . / b - .", "portal 0,0 to 2,2", ". - r / . - g / . - b")]
    [InlineData("r - . / g - . / b - 1", "portal 0,0 to 2,2", ". - g / . - b / r - 1")]
    [InlineData("r - 1 / g - .", "portal 0,0 to 2,1", "r - 1 / g - .")]
    [InlineData(". / . / .", "generator 0,2\n  first red, green, blue", "b / g / r")]
    [InlineData(". . y", "gravity right\ngenerator 0,0\n  first red, green", "g r y")]
    [InlineData(". - . / - - .", "portal 0,1 to 2,1\ngenerator 0,1\n  first red, green, blue", "b - g / - - r")]
    public void ItemsFallAndTheirViewsFollow(string before, string statements, string after)
    {
        using var level = Boards.Start(before, statements);
        level.Fall();

        Assert.Equal(after, level.Rows());
        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void NewItemsAreNotSeenBeyondTheBoard()
    {
        using var level = Boards.Start(". / . / . / .", "generator 0,3\n  first red, green, blue, yellow");
        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        var hasWaitedBeyond = false;
        // Stepped frame by frame, because the waiting views can be seen only while the fall lasts.
        while (level.State == LevelState.Gravity)
        {
            level.Game.Step();
            var beyond = level.Inventory.Item.IndexToItem.Values.Select(item => item.Facade).ToList()
                .FindAll(view => view.WorldPosition.Y > 4.51f);
            hasWaitedBeyond |= beyond.Count > 0;
            // The board is four rows high, so a view waiting above it must be cut off at 4.
            Assert.All(beyond, view => Assert.Equal(4, view.VisibleArea?.Max.Y));
        }

        // Assert.All passes on an empty list, so this proves that some view was really caught
        // waiting.
        Assert.True(hasWaitedBeyond);
    }

    [Fact]
    public void APortalCarriesTheLayersAndLeavesTheTallies()
    {
        using var level = Boards.Start("K - . / rI - .", "portal 0,0 to 2,1");
        var tallies = level.Get<TargetData>();
        // Both layers are lowered by hand from 2 to 1, behind the tallies' back. The lowered
        // values must come out of the portal, shown by "rI" turning into "ri", while the tallies
        // stay at 2: passing through neither adds nor removes a layer.
        level.Inventory.Item.GetItem(new Int2(0, 1)).Layer = 1;
        level.Inventory.Item.GetItemAddOn(new Int2(0, 0)).Layer = 1;
        level.Fall();

        Assert.Equal(". - K / . - ri", level.Rows());
        Assert.Equal(1, level.Inventory.Item.GetItem(new Int2(2, 1)).Layer);
        Assert.Equal((2, 2), (tallies.RegionIndexToAllCookiesLayers[0], tallies.RegionIndexToAllIcesLayers[0]));
        level.CheckNothingIsLeftBehind();
    }

    [Theory]
    [InlineData(".> .v / .^ .<", "")]
    [InlineData(". / .", "portal 0,0 to 0,1")]
    public void ACircleOfFallsEndsWithAnError(string rows, string statements)
    {
        using var level = Boards.Start(rows, statements);
        level.Get<ItemGenerator>().GenerateItem(level.Get<Items>().Doughnut, new Int2(0, 1));
        // The doughnut was put in directly, so the count of available drop-downs is set to match
        // it.
        level.Get<TargetData>().RegionIndexToAvailableDropDownItemsCount[0] = 1;
        level.Fall();

        // The doughnut must still be there exactly once, neither lost nor doubled by going round.
        Assert.Single(level.Board, 'D');
        level.Game.ExpectError("Gravity or portals lead round in a circle");
        level.Game.ExpectError("The way of the drop-down");
    }

    [Fact]
    public void TheWatchdogEndsAStuckFallWithEveryItemInItsPlace()
    {
        using var level = Boards.Start("r / . / . / .");
        var view = level.Inventory.Item.GetItem(new Int2(0, 3)).Facade;
        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        // Waits until the view is on its way, then stops its motion so that it cannot arrive; only
        // the timeout can now end the state.
        level.Game.RunUntil(() => view.WorldPosition.Y < 3);
        view.KillTweens();
        level.WaitForBoard();

        level.Game.ExpectError("Gravity Timeout finished");
        level.CheckViews();
    }

    [Fact]
    public void ALandedDropDownIsCollectedAndItsSlotRefilledBeforePlayGoesOn()
    {
        using var level = Boards.Start("g / D / ._", "goals doughnut 2");
        level.Fall();

        // The doughnut lands in the bottom slot and is collected, one of two, and g then falls two
        // rows into the slot it freed.
        Assert.Equal(". / . / g", level.Rows());
        Assert.Equal(1, level.Goals[TargetItem.DropDownDoughnut]);
        level.CheckNothingIsLeftBehind();
    }
}
