/*
 * Plays the placing of town buildings from start to finish and checks what each step leaves
 * behind: the held building, the cells taken, the saved records, coins and XP. A building becomes
 * held through CreateBuilding or BuildingWantToStand, which puts it in standedBuilding and the
 * flow into StandedUnit. While it is held, the panel's Rotate and the building's MoveComponent
 * change it, and Tick, Cross or Sell ends the hold and returns the flow to Map. The tests share no
 * town, since xUnit builds a new instance of the class for each case. Place skips the hold and
 * puts a saved building straight onto the map.
 */
using static Pebblemoor.Tests.PlacementTown;

namespace Pebblemoor.Tests;

/// <summary>The building layer: which cells a building may take, and the flow of placing, moving, selling and putting back.</summary>
public sealed class BuildingLayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need another level, edit mode or a restart put a new town
    /// here; Dispose then closes whichever town is current.
    /// </summary>
    private PlacementTown _town = new();

    public void Dispose() => _town.Dispose();

    /// <summary>
    /// Read through _town on each use, so it follows a replaced town; a cached layer would still
    /// belong to the old one.
    /// </summary>
    private ForeGroundLayer Layer => _town.Layer;

    private PanelStandIn Panel => _town.PanelStandInOf;

    private FlowState State => StateManager.Instance!.CurrentState;

    [Theory]
    [InlineData("free land", 30, 30, Cart, true)]
    [InlineData("a placed building's cell", 21, 21, Cart, false)]
    [InlineData("beside the placed building", 22, 21, Cart, true)]
    [InlineData("the sea", 5, 30, Cart, false)]
    [InlineData("the sea, for a buoy", 5, 30, Buoy, true)]
    [InlineData("land, for a buoy", 30, 30, Buoy, false)]
    [InlineData("the border road", 30, 60, Cart, false)]
    [InlineData("the wall", 60, 30, Cart, false)]
    [InlineData("outside the world", 112, 30, Cart, false)]
    [InlineData("off the grid", -1, 30, Cart, false)]
    [InlineData("off the grid's far side", 120, 30, Cart, false)]
    [InlineData("a locked area", 35, 36, Cart, false)]
    [InlineData("a zone not yet open", 30, 70, Cart, false)]
    public void ACellTakesABuildingOnlyWhereItsZoneIsOpenNothingStandsTheGroundSuitsAndNoAreaIsLocked(
        string where, int x, int y, int type, bool fits)
    {
        // The fountain and the locked cell are there for every row, so rows differ only in cell
        // and type. From (20, 20) the fountain covers (21, 21) but not (22, 21), which is why its
        // direct neighbour still takes a cart.
        _town.Layer.PutBuilding(Record(Fountain, 70, 20, 20), save: false);
        _town.Areas.Locked.Add(new Point2INT(35, 36));
        // The caller states which tile the building needs. The same sea cell (5, 30) therefore
        // refuses a cart, which asks for ground, and takes a buoy, which asks for sea.
        var sit = type == Buoy ? TileType.Sea : TileType.Ground;

        Assert.True(fits == Layer.CanPutAt(new Point2INT(x, y), sit, LayerType.ForeGround, type), where);
    }

    [Fact]
    public void AZoneTakesBuildingsOnceItOpensByItsNumberNotItsRegionId()
    {
        var zone3 = new Point2INT(80, 30);
        Assert.False(Layer.CanPutAt(new Point2INT(30, 70), TileType.Ground, LayerType.ForeGround, Cart));

        // Number 2 opens the cell at (30, 70) but must leave (80, 30) shut until the number
        // reaches 3; checking both cells here shows that one opening does not open everything.
        _town.ZoneMap.LastOpenedZoneNumber = 2;
        Assert.True(Layer.CanPutAt(new Point2INT(30, 70), TileType.Ground, LayerType.ForeGround, Cart));
        Assert.False(Layer.CanPutAt(zone3, TileType.Ground, LayerType.ForeGround, Cart));

        _town.ZoneMap.LastOpenedZoneNumber = 3;
        Assert.True(Layer.CanPutAt(zone3, TileType.Ground, LayerType.ForeGround, Cart));
    }

    [Theory]
    [InlineData(0, "(30, 30) (30, 31) (30, 32) (31, 30) (31, 31) (31, 32)")]
    [InlineData(180, "(30, 30) (30, 31) (31, 30) (31, 31) (32, 30) (32, 31)")]
    public void AStallTakesItsFootprintAndATurnSwapsItsSides(int rotation, string cells)
    {
        // The position is the lowest corner of the footprint. At 0 the stall is 2 cells along x
        // and 3 along y; at 180 it is 3 by 2, so here 180 stands for swapped sides and not for a
        // half turn.
        Layer.PutBuilding(Record(Stall, 70, 30, 30, rotation), save: false);
        var stall = Layer.GetBuilding(Stall, 70)!;

        // The cells are compared as one string, so their order counts too: x in the outer run, y
        // in the inner.
        Assert.Equal(cells, string.Join(' ', _town.CellsOf(stall)));
        // From (29, 29) the footprint would overlap the stall's own cell (30, 30), and a placed
        // building's own cells count as taken. They are freed only by lifting it.
        Assert.False(Layer.BuildingCanSit(new Point2INT(29, 29), stall));
        Assert.True(Layer.BuildingCanSit(new Point2INT(34, 34), stall));
    }

    [Fact]
    public void ANewBuildingGoesToItsDefaultSpotIsPaidForOnTheTickAndInATownWithNothingPlacedTakesTheId2()
    {
        var coins = _town.Coins;
        Layer.CreateBuilding(Cart);
        var cart = Layer.standedBuilding!;

        // Creation only holds the building: it stays fresh, has its price on the panel and owns no
        // cells until the Tick.
        Assert.Equal((new Point2INT(40, 40), true, FlowState.StandedUnit), (cart.Position, cart.freshBuilding, State));
        // Buttons lists sell first and rotate second, so a new building can be turned but not
        // sold.
        Assert.Equal((CartPrice, (false, true, true), true), (Panel.Price!.Value, Panel.Buttons, _town.PlacementHud.EditPanelShown));
        Assert.Empty(_town.CellsOf(cart));

        Panel.Tick();
        // The second Tick comes when nothing is held and must change nothing. Without that rule
        // the single price, XP entry and saved record checked below would be doubled.
        Panel.Tick();

        Assert.Null(Layer.standedBuilding);
        Assert.Equal((2, false, FlowState.Map), (cart.Id, cart.freshBuilding, State));
        Assert.Equal([new Point2INT(40, 40)], _town.CellsOf(cart));
        Assert.Equal(coins - CartPrice, _town.Coins);
        Assert.Equal([CartXp], _town.Xp.Registered);
        Assert.Equal([CartXp], _town.PlacementHud.Previews);
        Assert.Equal((null, false), (Panel.Price, _town.PlacementHud.EditPanelShown));
        var saved = Assert.Single(_town.Saved.GetBuildings());
        Assert.Equal((Cart, 2, new Point2INT(40, 40), BuildingType.Item), (saved.Type, saved.Id, saved.Position, saved.BuildingType));
    }

    [Fact]
    public void ANewBuildingWhoseDefaultSpotIsTakenGoesToTheNearestFreeCellTurnedAsItWasTested()
    {
        // This blocks the default spot. The new fountain ends two cells further along x, at (46,
        // 40), and keeps the 180 turn in which that spot was found to fit; resetting the turn
        // could make the footprint overlap something.
        Layer.PutBuilding(Record(Fountain, 70, 44, 40, rotation: 180), save: false);

        Layer.CreateBuilding(Fountain);
        var fountain = Layer.standedBuilding!;

        Assert.Equal((new Point2INT(46, 40), 180), (fountain.Position, fountain.rotaionDegree));
        Assert.True(fountain.MoveComponent!.CanSit());
    }

    [Fact]
    public void ANewBuildingThatFitsNowhereGoesUnderTheMiddleOfTheViewAfterASearchThatStaysOnTheGrid()
    {
        // With the number at 0 no zone is open, so the search fails everywhere and falls back to
        // the cell in the middle of the view, unturned. The building is held there even though it
        // cannot sit.
        _town.ZoneMap.LastOpenedZoneNumber = 0;
        _town.LookAt(new Point2INT(25, 33));

        Layer.CreateBuilding(Fountain);

        Assert.Equal((new Point2INT(25, 33), 0), (Layer.standedBuilding!.Position, Layer.standedBuilding.rotaionDegree));
        Assert.False(Layer.standedBuilding.MoveComponent!.CanSit());
    }

    [Fact]
    public void ANewBuildingWithNoDefaultSpotGoesUnderTheMiddleOfTheView()
    {
        _town.LookAt(new Point2INT(25, 33));

        Layer.CreateBuilding(Stall);

        Assert.Equal((new Point2INT(25, 33), 0), (Layer.standedBuilding!.Position, Layer.standedBuilding.rotaionDegree));
    }

    [Fact]
    public void OnlyTheFirstPlacementOfATypeIsReportedEachPaymentIsAndAMoveOnlyWhenItEndsOnAnotherCell()
    {
        var sink = _town.Get<MemoryAnalyticsSink>();
        // Drops whatever was recorded while the town was starting, so that the list below holds
        // only what these steps send.
        sink.Clear();
        Layer.CreateBuilding(Cart);
        Panel.Tick();
        Layer.CreateBuilding(Cart);
        Panel.Tick();
        var cart = Layer.GetBuilding(Cart)!;
        // Lifted and set down on the same cell, which must send no movement record.
        Layer.BuildingWantToStand(cart, cart.Position);
        Panel.Tick();
        Layer.BuildingWantToStand(cart, cart.Position);
        cart.MoveComponent!.Move(new Point2INT(30, 30));
        Panel.Tick();

        // In order: the first cart gives the item, design and payment records, the second cart
        // only a payment, the lift without a move nothing, and the move to (30, 30) the last
        // record.
        Assert.Equal(
            [
                "item flower-cart 11", "design Meta:item_660102:1", "resource Sink coin 100 item 660102-1",
                "resource Sink coin 100 item 660102-1", "item_movement flower-cart 10",
            ],
            sink.Records.Select(record => record.Service == "metrics"
                ? record.Brief()
                : $"{record["activity_name"]} {record["item_name"]} {record["activity_step"]}"));
    }

    [Fact]
    public void TheCrossPutsANewBuildingAwayUnpaidAndTakesBackItsXpPreview()
    {
        var fountain = Place(Fountain, 30, 30);
        var coins = _town.Coins;
        Layer.CreateBuilding(Cart);
        var cart = Layer.standedBuilding!;

        // A new building is not swapped for a placed one. The call returns false and moves the
        // held cart to the given cell instead, even though the fountain already covers it.
        Assert.False(Layer.ChangeStandedBuilding(fountain, new Point2INT(31, 31)));
        Assert.Equal((cart, new Point2INT(31, 31)), (Layer.standedBuilding, cart.Position));
        Panel.Cross();
        _town.Step();

        Assert.Equal((null, true, FlowState.Map), (Layer.standedBuilding, cart.Node.IsDestroyed, State));
        Assert.Equal(coins, _town.Coins);
        // The preview is added on creation and taken back by the cross, so the two entries cancel
        // out.
        Assert.Equal([CartXp, -CartXp], _town.PlacementHud.Previews);
        Assert.Equal([Fountain], _town.Saved.GetBuildings().Select(record => record.Type));
        Assert.True(Layer.CanPutAt(new Point2INT(40, 40), TileType.Ground, LayerType.ForeGround, Cart));
    }

    [Fact]
    public void TheTickRefusesACellWhereTheBuildingMayNotStandAndKeepsItHeld()
    {
        Layer.CreateBuilding(Cart);
        var cart = Layer.standedBuilding!;
        // Move does not refuse the sea; a held building may hover over any of these cells, and the
        // check comes only with the Tick.
        cart.MoveComponent!.Move(new Point2INT(5, 30));

        Panel.Tick();

        Assert.Same(cart, Layer.standedBuilding);
        Assert.False(FloatingTexts.Instance!.CanShowNext);
        Assert.Empty(_town.Saved.GetBuildings());
    }

    [Fact]
    public void LiftingFreesTheCellsAndTheCrossPutsTheBuildingBackTurnedAsItWasSaved()
    {
        var stall = Place(Stall, 30, 30);

        Layer.BuildingWantToStand(stall, stall.Position);
        // A lifted building gives up its cells at once, so another could be put there before the
        // lift is settled.
        Assert.Empty(_town.CellsOf(stall));
        Assert.True(Layer.CanPutAt(new Point2INT(30, 30), TileType.Ground, LayerType.ForeGround, Cart));
        Assert.Equal(((true, true, true), FlowState.StandedUnit), (Panel.Buttons, State));

        // Both the turn and the move are made before the cross, so it has two things to undo. The
        // saved record must still hold (30, 30) and 0, because neither change is saved while the
        // building is held.
        Panel.Rotate();
        stall.MoveComponent!.Move(new Point2INT(35, 35));
        Panel.Cross();

        Assert.Equal((new Point2INT(30, 30), 0, FlowState.Map), (stall.Position, stall.rotaionDegree, State));
        Assert.Equal(6, _town.CellsOf(stall).Count);
        Assert.Equal((new Point2INT(30, 30), 0), (SavedOf(stall).Position, SavedOf(stall).RotationDegree));
    }

    [Fact]
    public void TheTickSavesAMoveWithItsTurnAndTheRegionOfItsNewCell()
    {
        var stall = Place(Stall, 30, 30);
        Layer.BuildingWantToStand(stall, stall.Position);

        Panel.Rotate();
        stall.MoveComponent!.Move(new Point2INT(36, 35));
        Panel.Tick();

        // After the turn the stall is 3 by 2, so from (36, 35) it covers x 36 to 38 and y 35 to
        // 36.
        Assert.Equal("(36, 35) (36, 36) (37, 35) (37, 36) (38, 35) (38, 36)", string.Join(' ', _town.CellsOf(stall)));
        Assert.Equal((new Point2INT(36, 35), 180, 1), (SavedOf(stall).Position, SavedOf(stall).RotationDegree, SavedOf(stall).Region));
        // A Tick also makes the new cell the building's origin, which would otherwise still point
        // at (30, 30).
        Assert.Equal(new Point2INT(36, 35), stall.MoveComponent.OriginPosition);
    }

    [Fact]
    public void SellingPutsTheBuildingIntoTheInventoryAndOneTakenFromThereCostsNothingAndEarnsNoXp()
    {
        var cart = Place(Cart, 35, 35);
        var coins = _town.Coins;
        Layer.BuildingWantToStand(cart, cart.Position);

        Panel.Sell();
        _town.Step();

        Assert.Equal((null, true, FlowState.Map), (Layer.standedBuilding, cart.Node.IsDestroyed, State));
        Assert.Equal((1, 0), (_town.Saved.InventoryCount(Cart), _town.Saved.GetBuildingCount(Cart)));
        Assert.Empty(Layer.GetBuildings(Cart)!);
        Assert.True(Layer.CanPutAt(new Point2INT(35, 35), TileType.Ground, LayerType.ForeGround, Cart));

        // With one cart in the inventory, creation takes that one rather than buying another.
        Layer.CreateBuilding(Cart);
        Assert.True(Layer.standedBuilding!.inventoryItem);
        Panel.Tick();

        // The coins were read before the sale, so this equality covers the sale and the second
        // placement together.
        Assert.Equal((0, 1, coins), (_town.Saved.InventoryCount(Cart), _town.Saved.GetBuildingCount(Cart), _town.Coins));
        Assert.Empty(_town.Xp.Registered);
        Assert.Empty(_town.PlacementHud.Previews);
    }

    [Fact]
    public void ARoadPieceTurnsNoWayWritesItsTileWhereItIsPutAndLeavesTheSeaAsItWasWhenPutAwayOrSold()
    {
        var ground = GroundLayer.Instance!;
        _town.LookAt(new Point2INT(30, 30));
        Layer.CreateBuilding(CarRoad);
        Assert.False(Panel.Buttons.Rotate);
        var road = Layer.standedBuilding!;
        // Cancelled while hovering over the sea: a road piece writes its tile only when set down,
        // so the sea tile must survive.
        road.MoveComponent!.Move(new Point2INT(5, 30));
        Panel.Cross();
        Assert.Equal(TileType.Sea, ground.GetTileAt(new Point2INT(5, 30)).type);

        Layer.CreateBuilding(CarRoad);
        Layer.standedBuilding!.MoveComponent!.Move(new Point2INT(31, 31));
        Panel.Tick();

        Assert.Equal(new TileAbs(TileType.Road, 0), ground.GetTileAt(new Point2INT(31, 31)));
        Assert.Equal(BuildingType.Road, _town.Saved.GetBuildings(CarRoad).Single().BuildingType);

        var placed = Layer.GetBuilding(CarRoad)!;
        Layer.BuildingWantToStand(placed, placed.Position);
        Assert.False(Panel.Buttons.Rotate);
        // Sold away from where it was laid. The road tile has to go from (31, 31), the laid cell,
        // and not from (5, 31), the cell it hovers over.
        placed.MoveComponent!.Move(new Point2INT(5, 31));
        Panel.Sell();

        Assert.Equal(TileType.Sea, ground.GetTileAt(new Point2INT(5, 31)).type);
        Assert.NotEqual(TileType.Road, ground.GetTileAt(new Point2INT(31, 31)).type);
        Assert.Equal((1, FlowState.Map), (_town.Saved.InventoryCount(CarRoad), State));
    }

    [Fact]
    public void TheButtonsDoNothingWhileNothingIsHeldAndANewBuildingCannotBeSold()
    {
        // These four must be harmless with nothing held; an exception here would fail the test.
        Panel.Tick();
        Panel.Cross();
        Panel.Sell();
        Panel.Rotate();
        Layer.CreateBuilding(Cart);

        Panel.Sell();

        Assert.NotNull(Layer.standedBuilding);
        Assert.Equal(0, _town.Saved.InventoryCount(Cart));
    }

    /// <summary>Edit mode's town is at the first XP level, and its designer sells a large building as well as a decoration.</summary>
    [Theory]
    [InlineData(4, Cart, false, false, true, true)]
    [InlineData(5, Cart, false, true, true, false)]
    [InlineData(5, ResortType, false, false, true, false)]
    [InlineData(1, Cart, true, true, true, false)]
    [InlineData(1, ResortType, true, true, true, false)]
    public void TheSellButtonAndTheMovingHintFollowTheLevelAndTheKind(
        int level, int type, bool editMode, bool sell, bool rotate, bool hint)
    {
        _town.Dispose();
        _town = new PlacementTown(level, editMode: editMode);
        var building = Place(type, 30, 30, type == ResortType ? BuildingType.Unit : BuildingType.Item);

        Layer.BuildingWantToStand(building, building.Position);

        // Outside edit mode a cart at level 4 shows the hint and no sell button, and at level 5
        // the reverse. The large building is sellable only in edit mode, where level 1 is no bar.
        Assert.Equal(((sell, rotate, true), hint), (Panel.Buttons, Panel.CommentShown));
    }

    [Fact]
    public void ATapOnTheMapMovesTheHeldBuildingFromLevelFiveAndNotBelow()
    {
        foreach (var (level, moved) in new[] { (4, false), (5, true) })
        {
            _town.Dispose();
            _town = new PlacementTown(level);
            Layer.CreateBuilding(Cart);
            _town.Run(0.5f);

            _town.ClickAt(_town.OnScreen(new Point2INT(42, 37)));

            // At level 4 the tap is ignored and the cart stays at its default spot, (40, 40).
            Assert.Equal(moved ? new Point2INT(42, 37) : new Point2INT(40, 40), Layer.standedBuilding!.Position);
        }
    }

    [Fact]
    public void TheSavedBuildingsStandWhereTheyWereAfterARestartAndNewOnesTakeLaterIds()
    {
        var stall = Place(Stall, 30, 30);
        Layer.BuildingWantToStand(stall, stall.Position);
        Panel.Rotate();
        stall.MoveComponent!.Move(new Point2INT(36, 35));
        Panel.Tick();
        Layer.CreateBuilding(Cart);
        Panel.Tick();

        _town = _town.RestartTown();

        var restored = Layer.GetBuilding(Stall, 70)!;
        Assert.Equal((new Point2INT(36, 35), 180), (restored.Position, restored.rotaionDegree));
        Assert.Equal(6, _town.CellsOf(restored).Count);
        Assert.Equal([new Point2INT(40, 40)], _town.CellsOf(Layer.GetBuilding(Cart)!));
        // The stall was given id 70, so the cart took 71. After the restart the fountain takes 72,
        // which shows that numbering goes on from the restored buildings.
        Assert.Equal(71, Layer.GetBuilding(Cart)!.Id);
        Layer.CreateBuilding(Fountain);
        Panel.Tick();
        Assert.Equal(72, Layer.GetBuilding(Fountain)!.Id);
    }

    [Fact]
    public void InEditModeTheAreasDrawTheirBuildingsAndANewOneGoesUnderTheViewInAnyZoneForNothing()
    {
        _town.Dispose();
        _town = new PlacementTown(editMode: true);
        var coins = _town.Coins;
        Assert.Equal(1, _town.Areas.Drawn);

        // In normal play this cell is refused until its zone opens; edit mode accepts it and puts
        // the cart under the view instead of at (40, 40).
        _town.LookAt(new Point2INT(30, 70));
        Layer.CreateBuilding(Cart);
        Panel.Tick();

        Assert.Equal(new Point2INT(30, 70), Layer.GetBuilding(Cart)!.Position);
        Assert.Equal(coins, _town.Coins);
        Assert.Empty(_town.Xp.Registered);
        // Edit mode must leave the player's own building save unwritten.
        Assert.Null(_town.SavedText(ForegroundDatabase._unitKey));
    }

    private Building Place(int type, int x, int y, BuildingType kind = BuildingType.Item)
    {
        // Goes round the hold, the payment and the XP, so coins and previews stay untouched. The
        // id is fixed at 70: placing the same type twice in a test would reuse an identity.
        Layer.PutBuilding(Record(type, 70, x, y, kind: kind), save: true);
        return Layer.GetBuilding(type, 70)!;
    }

    /// <summary>
    /// Looks the record up afresh by type and id, so call it after the step under test.
    /// </summary>
    private UnitAbstractData SavedOf(Building building) => _town.Saved.GetBuilding(new BuildingIdentity(building.Type, building.Id));
}
