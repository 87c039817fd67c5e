/*
 * Checks the town as it runs inside the real map: setup order and grid, idle frame rate, camera,
 * buying decorations, and levelling up. Tests mix player input with direct calls on the town's
 * singletons, such as ForeGroundLayer.Instance, and let simulated time pass before reading results
 * that arrive late. Several restart the game, some by a kill, and compare the new game's state
 * with values noted earlier. In the level-up tests, Popups finds the live popups and the closing
 * loops work through them one by one.
 */
namespace Pebblemoor.Tests;

/// <summary>The map stands on the town: its grid, land and island under the HUD, set up in order, and a camera that pans and zooms.
/// </summary>
public sealed class TownOnMapTests
{
    [Fact]
    public void TheMapSetsUpTheTownsLandOnTheIslandInOrderUnderTheHud()
    {
        using var game = MapPlayer.Start(1);

        // The list is compared in sequence, so a step that is missing, added or moved fails here.
        Assert.Equal(["ground", "buildings", "zones", "repairs", "roads"], TownWiring.Instance!.Setup.Done);
        Assert.Equal(1, RegionManager.Instance!.LastOpenedZoneNumber);
        Assert.Contains(1, SegmentDatabase.Instance!.GetUnlockedSegments());
        Assert.NotNull(ForeGroundLayer.Instance!.GetBuilding(232));
        var pier = Assert.Single(ForeGroundLayer.Instance.staticBuildings).unit;
        Assert.Equal((152, new Point2INT(27, 40)), (pier.Type, pier.Position));
        // The pier's world position must be the one its grid cell converts to, which ties the node
        // to the grid.
        Assert.Equal(IsoWorldManager.Instance!.IsoToCart(new Point2INT(27, 40)), pier.Node.WorldPosition);
        Assert.Equal(120, WorldSpecifications.Instance.gridWidth);
        Assert.Equal(120, BackgroundLayer.Instance!.Width);
        Assert.Equal("town/roads/walk-10", GroundLayer.Instance!.GetSpriteAt(new Point2INT(31, 40)).Picture);
        Assert.All(game.Scene.Find<IslandView>()!.FindAll<Sprite>(), sprite =>
            Assert.Equal(SortingLayer.Backdrop, sprite.EffectiveSorting.Layer));
        Assert.InRange(game.Scene.Camera.OrthographicSize, TownCamera.MinZoom, TownCamera.MaxZoom);
        // The Settings button must still take a click with the town on the stage, so nothing of
        // the town may lie over the HUD there.
        Assert.True(game.CanClick(game.Scene.Find("Settings")!));
    }

    /// <summary>Played as the window plays it, resting for as long as the stage allows between frames.</summary>
    [Fact]
    public void TheIdleTownRestsBetweenTheFewStepsOfItsSurfLocksAndCloudsASecond()
    {
        using var game = MapPlayer.Start(1);
        game.Run(3);
        var (frames, seconds, shore) = (0, 0.0, game.Scene.Find<IslandView>()!.Find<Rig>()!);
        var (surf, moves) = (Surf(), 0);
        while (seconds < 12)
        {
            // Copies the window's pacing: wait as long as the stage allows, but at most a second.
            // A wait of 0.25 gives a frame of 0.25, a wait of 0 still advances 1/60 of a second so
            // that the loop ends, and a wait of 5 is cut to 1.
            var rest = Math.Min(game.Stage.SecondsUntilNextFrame, 1);
            var frame = (float)Math.Max(rest, 1 / 60.0);
            game.Stage.Tick(frame, rested: (float)rest);
            (frames, seconds) = (frames + 1, seconds + frame);
            if (Surf() != surf)
                (surf, moves) = (Surf(), moves + 1);
        }

        // The surf rolls on at half its steps or more, and little else brings a frame.
        Assert.InRange(frames, 12 * AmbientMotion.StepsPerSecond / 2, 12 * (AmbientMotion.StepsPerSecond + 1));
        // With n steps a second, the surf has to move at least 6n times in the 12 seconds. It
        // cannot exceed the frame count, as the loop records at most one move a frame.
        Assert.InRange(moves, 12 * AmbientMotion.StepsPerSecond / 2, frames);

        // The three waves of a set, each of which rolls in over a part of it.
        Vector2 Surf() => shore.LocalPositionOf("s1") + shore.LocalPositionOf("s2") + shore.LocalPositionOf("s3");
    }

    [Fact]
    public void AGameThatGoesIntoALevelFirstStillMeasuresTheMapsGrid()
    {
        // Begins in a level, so the main world is loaded as a later scene. The grid must be
        // measured then too, not only when the map comes first.
        using var level = LevelDriver.Start(3);
        var game = level.Game;
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();

        Assert.Equal(120, WorldSpecifications.Instance.gridWidth);
        Assert.Equal(120, DatabaseGround.Instance!.GetGroundGrid().GetLength(0));
    }

    [Fact]
    public void ADragOnTheIslandPansTheWheelZoomsAndTheCameraComesBackAfterARestart()
    {
        var game = MapPlayer.Start(1);
        var start = game.Scene.Camera.Position;
        // The pointer goes left by 400 and down by 200, and the land follows it, so the camera has
        // to move the other way: right and up.
        game.Drag(new(300, 100), new(-100, -100), frames: 6);
        game.Run(2);
        var panned = game.Scene.Camera.Position;
        Assert.True(panned.X > start.X + 4 && panned.Y > start.Y + 2, $"The camera went from {start} to {panned}.");

        game.Stage.Input.MovePointer(new(-200, 0));
        game.Stage.Input.TurnWheel(3);
        game.Run(3);
        // The upper bound lies a full unit below the maximum zoom, so a wheel turn that left the
        // camera at the maximum would fail.
        Assert.InRange(ZoomHandler.Instance!.zoomAmount, TownCamera.MinZoom, TownCamera.MaxZoom - 1);
        // Read after the zoom, because this is the last view before the restart and the one the
        // new game must bring back, to within 0.01.
        var seen = game.Scene.Camera.Position;

        using var again = game.Restart();
        again.ReachMap();
        Assert.Equal(seen, again.Scene.Camera.Position, new Near(0.01f));
    }

    [Fact]
    public void ThePointerOnTheHudReachesTheHudAndNotTheTown()
    {
        using var game = MapPlayer.Start(1);
        var start = game.Scene.Camera.Position;

        var play = game.Scene.Find("Play")!.ScreenBounds.Center;
        // Starts on the play button and ends well away from it. A drag that begins on the HUD
        // belongs to the HUD for its whole length, so the camera must not move.
        game.Drag(play, play + new Vector2(-500, 200), frames: 6);
        game.Run(1);
        Assert.Equal(start, game.Scene.Camera.Position);

        game.Tap("Settings");
        Assert.Equal(MetaSceneState.Settings, game.MapScreen());
        // The same holds under a popup: this drag crosses the middle of the screen, where it would
        // pan the bare map.
        game.Drag(new(-300, 0), new(300, 100), frames: 6);
        game.Run(1);
        Assert.Equal(start, game.Scene.Camera.Position);
    }
}

/// <summary>Buying and placing a decoration on the map itself: its price, its XP a moment later, and the inventory's free return.</summary>
public sealed class TownPurchaseOnMapTests
{
    [Fact]
    public void ABoughtDecorationPaysItsXpAMomentLaterAndOnePutBackFromTheInventoryNeither()
    {
        using var game = MapPlayer.Start(1);
        var layer = ForeGroundLayer.Instance!;
        var coins = game.Saved().ResourcesData.Coins;
        // Picks an item the player can afford, so that the purchase goes through, and one with an
        // XP reward above zero, so that a missing or doubled reward shows.
        var item = PropertiseDatabase.Instance!.GetZoneItems(1)
            .First(record => !record.isStatic && record.BuildingType == BuildingType.Item && record.Price <= coins && record.XpReward > 0);
        var xp = PlayerXp.Instance.CurrentLevelXp;

        // The building stays in standedBuilding until the tick confirms it, and that field is then
        // null. The reference is therefore taken in between, for picking the building up again
        // later.
        layer.CreateBuilding(item.Type);
        var cart = layer.standedBuilding!;
        layer.OnTickClick();
        Assert.Null(layer.standedBuilding);
        Assert.Equal(coins - item.Price, game.Saved().ResourcesData.Coins);
        // The coins go at the moment of the tick while the XP is still unchanged; it must have
        // arrived 0.7 seconds later.
        Assert.Equal(xp, PlayerXp.Instance.CurrentLevelXp);

        game.Run(0.7f);
        Assert.Equal(xp + item.XpReward, PlayerXp.Instance.CurrentLevelXp);

        layer.BuildingWantToStand(cart, cart.Position);
        // On this item the sell button moves the building to the inventory. No coins come back, as
        // the later balance is still the starting coins less one price.
        layer.OnSellUnitClicked();
        Assert.Equal(1, ForegroundDatabase.Instance!.InventoryCount(item.Type));
        // The same call now takes the stored item, leaving the inventory count at 0. It must cost
        // nothing and pay no XP, and the second of play below is long enough for a wrongly
        // repeated reward to appear.
        layer.CreateBuilding(item.Type);
        layer.OnTickClick();
        game.Run(1);
        Assert.Equal(coins - item.Price, game.Saved().ResourcesData.Coins);
        Assert.Equal(xp + item.XpReward, PlayerXp.Instance.CurrentLevelXp);
        Assert.Equal(0, ForegroundDatabase.Instance.InventoryCount(item.Type));
        var placed = layer.GetBuilding(item.Type)!.Position;

        // A kill right after placing checks that the position, XP and coins are already stored
        // without an orderly exit.
        using var again = game.Restart(kill: true);
        again.ReachMap();
        Assert.Equal(placed, ForeGroundLayer.Instance!.GetBuilding(item.Type)!.Position);
        Assert.Equal(xp + item.XpReward, PlayerXp.Instance.CurrentLevelXp);
        Assert.Equal(coins - item.Price, again.Saved().ResourcesData.Coins);
    }
}

/// <summary>XP gained on the map itself: a popup for each level, each paying its reward once, and the areas those levels open.</summary>
public sealed class TownLevelUpOnMapTests
{
    // The game's XP table: level 1 requires 480 and level 2 650; completing them pays 100 and 150 coins.
    private const int ToLevel3 = 480 + 650;

    [Fact]
    public void AGainOfTwoLevelsShowsTwoPopupsPaysEachOnceAndOffersTheRestaurantsArea()
    {
        using var game = MapPlayer.Start(1);
        var coins = game.Saved().ResourcesData.Coins;

        // The constant is 480 + 650 = 1130, so 1140 XP passes two levels in one gain and ends 10
        // into level 3.
        HUDManager.Instance!.XP.AddResource(ToLevel3 + 10);
        var levels = new List<int>();
        // Between two popups none is on screen though another is due; mustOpen keeps the loop
        // going through that gap.
        while (Popups(game).Count > 0 || HUDManager.Instance.LevelUp.mustOpen)
        {
            // Waits for exactly one live popup whose close button can be clicked. Two at once
            // would never match and would run into the time limit.
            game.RunUntil(() => Popups(game) is [var popup] && game.CanClick(popup.CloseButton), withinSeconds: 8);
            levels.Add(Popups(game)[0].NewLevel);
            game.Click("LevelUpClose");
            game.Run(2.1f);
        }

        Assert.Equal([2, 3], levels);
        Assert.Equal(3, PlayerXp.Instance.CurrentLevel);
        // The rewards for completing levels 1 and 2, 100 and 150 coins, must add up to 250 and no
        // more.
        Assert.Equal(coins + 100 + 150, game.Saved().ResourcesData.Coins);

        var zones = RegionManager.Instance!;
        game.RunUntil(() => zones.unlockAreaButton is { IsActive: true } button && game.CanClick(button), withinSeconds: 8);
        game.Click(zones.unlockAreaButton!);
        game.Run(WorldSegment.OpeningSeconds + 0.5f);
        var opened = SegmentDatabase.Instance!.GetUnlockedSegments();
        // The segment open from the start plus the one just unlocked.
        Assert.Equal(2, opened.Count);

        using var again = game.Restart();
        again.ReachMap();
        Assert.Equal(opened, SegmentDatabase.Instance!.GetUnlockedSegments());
        Assert.Equal(coins + 100 + 150, again.Saved().ResourcesData.Coins);
        Assert.Empty(Popups(again));
    }

    [Fact]
    public void AGameKilledWithAPopupUpShowsAndPaysItsLevelsOnceAtTheNextStartAndTheirAreaOpensOnce()
    {
        using var game = MapPlayer.Start(1);
        var coins = game.Saved().ResourcesData.Coins;
        HUDManager.Instance!.XP.AddResource(ToLevel3 + 10);
        game.Run(2);
        Assert.Equal(2, Popups(game).Single().NewLevel);

        using var again = game.Restart(kill: true);
        again.ReachMap();
        // After the kill the level is already 3 but no coins have been paid: the level is stored
        // with the gain, while the reward waits for the popups. Both are therefore shown again,
        // starting from level 2.
        Assert.Equal((3, coins), (PlayerXp.Instance.CurrentLevel, again.Saved().ResourcesData.Coins));
        Assert.Equal([2, 3], CloseEveryPopup(again));
        Assert.Equal(coins + 100 + 150, again.Saved().ResourcesData.Coins);
        // Nothing clicks an unlock button here, unlike in the test above; the wait alone must
        // bring the second segment.
        again.Run(WorldSegment.OpeningSeconds + 2);
        Assert.Equal(2, SegmentDatabase.Instance!.GetUnlockedSegments().Count);

        using var third = again.Restart(kill: true);
        third.ReachMap();
        // Allows as long as the loops give a popup to appear, so one shown again by mistake would
        // be up by now.
        third.Run(8);
        Assert.Empty(Popups(third));
        Assert.Equal(coins + 100 + 150, third.Saved().ResourcesData.Coins);
        Assert.Equal(2, SegmentDatabase.Instance!.GetUnlockedSegments().Count);
    }

    /// <summary>
    /// Closes popups until none is up or due and returns their levels in the order shown; the list
    /// is empty if there was none.
    /// </summary>
    private static List<int> CloseEveryPopup(StageDriver game)
    {
        var levels = new List<int>();
        while (Popups(game).Count > 0 || HUDManager.Instance!.LevelUp.mustOpen)
        {
            game.RunUntil(() => Popups(game) is [var popup] && game.CanClick(popup.CloseButton), withinSeconds: 8);
            levels.Add(Popups(game)[0].NewLevel);
            game.Click("LevelUpClose");
            game.Run(2.1f);
        }

        return levels;
    }

    /// <summary>
    /// Leaves out destroyed popups that the tree search may still return. Counting them would break
    /// the match on a single popup and keep the closing loops from ending.
    /// </summary>
    private static List<LevelUpPopUp> Popups(StageDriver game) =>
        game.Stage.Root.FindAll<LevelUpPopUp>().FindAll(static popup => !popup.IsDestroyed);
}
