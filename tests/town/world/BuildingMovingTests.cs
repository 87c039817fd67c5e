/*
 * Works a building with pointer moves, presses and releases, and checks what is lifted, where it
 * goes and whether the camera pans. A test places a building and turns the view to it, converts
 * cells to screen points, then runs frames so that the town acts on the input. The view has to be
 * set before the conversion, since the screen point of a cell depends on the camera. Some tests
 * call the layer or the building's MoveComponent directly where the pointer is not what matters.
 */
using static Pebblemoor.Tests.PlacementTown;

namespace Pebblemoor.Tests;

/// <summary>A building under the real pointer: a press held still lifts it, a drag moves it, and other drags pan the camera.</summary>
public sealed class BuildingMovingTests : IDisposable
{
    /// <summary>
    /// Both the cell where PlaceAndLookAt puts its building and the middle of the view, so a press
    /// on Home lands on the building's origin cell.
    /// </summary>
    private static readonly Point2INT Home = new(35, 35);

    private PlacementTown _town = new();

    public void Dispose() => _town.Dispose();

    private ForeGroundLayer Layer => _town.Layer;

    private InputSystem Pointer => _town.Stage.Input;

    private PointerHoldEffector Ring => WorldCanvasHandler.Instance!.holdEffector;

    [Fact]
    public void APressHeldStillLiftsTheBuildingOnceTheRingHasFilledAndNotBefore()
    {
        var cart = PlaceAndLookAt(Cart);
        Press(Home);

        // Stops just short of the delay, so the ring is still hidden. Half a second later it has
        // been filling for about 0.45 seconds and is nearly full, and another 0.15 completes it
        // and lifts the cart.
        _town.Run(BuildingInputHandler.HoldDelay - 0.05f);
        Assert.False(Ring.backImage.IsActive);
        _town.Run(0.5f);
        Assert.True(Ring.backImage.IsActive);
        Assert.InRange(Ring.fillAmount, 0.7f, 0.95f);
        Assert.Null(Layer.standedBuilding);

        _town.Run(0.15f);
        Assert.Same(cart, Layer.standedBuilding);
        Assert.False(Ring.backImage.IsActive);
        Assert.Equal(FlowState.StandedUnit, StateManager.Instance!.CurrentState);
        Assert.Empty(_town.CellsOf(cart));
        Assert.True(cart.MoveComponent!.BorderParent.IsActive);
    }

    [Theory]
    [InlineData(5, "(38, 33)")]
    [InlineData(4, "(35, 35)")]
    public void ADragMovesALiftedBuildingWithTheGrabbedCellUnderTheFingerAndTheClickBeforeItsEndChangesNothing(int level, string cell)
    {
        _town.Dispose();
        _town = new PlacementTown(level);
        var stall = PlaceAndLookAt(Stall);
        var camera = _town.Scene.Camera.Position;
        // Grabs the stall at (36, 36), one cell in from its origin both ways, so that the test can
        // tell the grabbed cell from the origin.
        Press(Home + new Point2INT(1, 1));
        _town.Run(1);
        Assert.Same(stall, Layer.standedBuilding);

        // The first move only passes the drag threshold. The second takes the finger to (39, 34),
        // and less the grabbed offset (1, 1) the stall's origin becomes (38, 33). At level 4 it
        // stays on (35, 35).
        Pointer.MovePointer(_town.OnScreen(Home + new Point2INT(1, 1)) + new Vector2(InputSystem.DragThreshold + 2, 0));
        _town.Step();
        Pointer.MovePointer(_town.OnScreen(new Point2INT(39, 34)));
        _town.Step();
        Pointer.ReleasePointer();
        _town.Step();

        Assert.Equal(cell, stall.Position.ToString());
        Assert.Same(stall, Layer.standedBuilding);
        // The camera must hold still at both levels, even where the drag does not move the stall.
        Assert.Equal(camera, _town.Scene.Camera.Position);
        // Compares two truths: four arrows from MovingLevel up, and some other count below it.
        Assert.Equal(level >= ForeGroundLayer.MovingLevel, stall.MoveComponent!.Arrows.Count == 4);
    }

    [Fact]
    public void TheBorderHasATileACellColouredByWhereItFitsAndKeepsItsTilesWhenTheFootprintTurns()
    {
        var stall = PlaceAndLookAt(Stall);
        Layer.BuildingWantToStand(stall, stall.Position);
        var handler = stall.MoveComponent!;
        // Taken before the turn, so the same sprites can be looked for afterwards. Cast walks the
        // array with the second index running fastest.
        var tiles = handler.BorderTiles.Cast<Sprite>().ToList();
        Assert.Equal(
            "border_0_0 border_0_1 border_0_2 border_1_0 border_1_1 border_1_2", string.Join(' ', tiles.Select(tile => tile.Name)));

        Layer.OnRotateClick();
        // Straddles the coast: the tile at (8, 30) turns red and the one at (10, 30) green. One
        // bad cell is enough for CanSit to fail.
        handler.Move(new Point2INT(8, 30));

        var turned = handler.BorderTiles;
        Assert.Equal((3, 2), (turned.GetLength(0), turned.GetLength(1)));
        // Sets ignore order, so this shows that the six sprites are kept and only rearranged. The
        // name border_2_1 did not exist in the 2 by 3 layout, so they are also renamed.
        Assert.Equal(tiles.ToHashSet(), turned.Cast<Sprite>().ToHashSet());
        Assert.Equal("border_2_1", turned[2, 1].Name);
        Assert.Equal((new Color(1, 0, 0), new Color(0, 1, 0)), (turned[0, 0].Tint, turned[2, 0].Tint));
        Assert.False(handler.CanSit());
    }

    [Fact]
    public void ADragThatBeginsOnABuildingNotLiftedPansTheCameraAndGivesUpTheHold()
    {
        PlaceAndLookAt(Cart);
        var camera = _town.Scene.Camera.Position;
        Press(Home);
        // Too short for a lift, so the drag begins while the hold is still being counted.
        _town.Run(0.2f);

        Pointer.MovePointer(_town.OnScreen(Home) + new Vector2(200, 0));
        _town.Step();
        Pointer.MovePointer(_town.OnScreen(Home) + new Vector2(300, 0));
        _town.Step();
        Pointer.ReleasePointer();
        // Runs on longer than a whole hold takes; a hold that had survived the drag would show
        // itself by lifting the cart.
        _town.Run(1.5f);

        Assert.NotEqual(camera, _town.Scene.Camera.Position);
        Assert.False(Layer.input!.IsDragging);
        Assert.Null(Layer.standedBuilding);
        Assert.False(Ring.backImage.IsActive);
    }

    [Fact]
    public void PuttingDownTellsOfANewPlaceOnlyForABuildingAlreadyPlaced()
    {
        Layer.CreateBuilding(Cart);
        var move = Layer.standedBuilding!.MoveComponent!;
        var told = 0;
        move.onChangePosition += () => told++;

        // The building is fresh here, so nothing is told although the second argument is true.
        move.Sit(false, true, true);
        Assert.Equal(0, told);

        move.Stand();
        move.Move(new Point2INT(37, 35));
        // Now it has been placed and moved, but the second argument is false. The event needs
        // both, as the last Sit shows.
        move.Sit(false, false, true);
        Assert.Equal(0, told);

        move.Stand();
        move.Move(new Point2INT(38, 35));
        move.Sit(false, true, true);
        Assert.Equal((1, new Point2INT(38, 35)), (told, move.OriginPosition));
    }

    [Fact]
    public void ATapOnAnotherDecorationWhileOneIsHeldPutsTheFirstBackAndHoldsTheOther()
    {
        var cart = PlaceAndLookAt(Cart);
        Layer.PutBuilding(Record(Fountain, 71, 32, 38), save: true);
        var fountain = Layer.GetBuilding(Fountain, 71)!;
        Layer.BuildingWantToStand(cart, cart.Position);
        // This move is never confirmed, so the tap on the fountain must return the cart to Home,
        // as a cross would.
        cart.MoveComponent!.Move(new Point2INT(37, 35));

        _town.ClickAt(_town.OnScreen(new Point2INT(32, 38)));

        Assert.Same(fountain, Layer.standedBuilding);
        Assert.Equal([Home], _town.CellsOf(cart));
        Assert.Empty(_town.CellsOf(fountain));
    }

    [Fact]
    public void ATapOnALargeBuildingWithNoPartBoughtWhileOneIsHeldIsATapOnTheMap()
    {
        Layer.PutBuilding(Record(ResortType, 71, 28, 28, kind: BuildingType.Unit), save: true);
        var cart = PlaceAndLookAt(Cart);
        Layer.BuildingWantToStand(cart, cart.Position);

        // The tap falls on the large building, yet the held cart moves to that very cell: a
        // hovering building may cover another.
        _town.ClickAt(_town.OnScreen(new Point2INT(33, 33)));

        Assert.Same(cart, Layer.standedBuilding);
        Assert.Equal(new Point2INT(33, 33), cart.Position);
    }

    [Theory]
    [InlineData("a decoration", true)]
    [InlineData("a large building", false)]
    [InlineData("a decoration at match level 2", false)]
    [InlineData("the moving tutorial's own cart", true)]
    [InlineData("another decoration while the moving tutorial runs", false)]
    [InlineData("a decoration while the first-run tutorial runs", false)]
    public void OnlyWhatMayBeMovedIsLiftedByAHold(string what, bool lifted)
    {
        // The label is not just a message: its words choose the type, the match level and the
        // tutorial. For instance "another decoration while the moving tutorial runs" gives a
        // fountain with ItemMovement running, so rewording a row can change its case.
        var type = what.Contains("large") ? ResortType : what.Contains("another") ? Fountain : Cart;
        if (what.Contains("match level 2"))
            _town.Saved().CoreGameData.CurrentLevel = 2;
        if (what.Contains("tutorial"))
        {
            _town.Scene.Add(new Node("guidance")).Attach(new Guidance(
                what.Contains("first-run") ? PlacementTutorial.FirstRun : PlacementTutorial.ItemMovement));
        }

        var building = PlaceAndLookAt(type, type == ResortType ? BuildingType.Unit : BuildingType.Item);
        Press(Home);
        // Well past the time a lift needs, so a building still standing was refused and not merely
        // pressed too briefly.
        _town.Run(1.5f);

        Assert.Equal(lifted, Layer.standedBuilding == building);
    }

    private Building PlaceAndLookAt(int type, BuildingType kind = BuildingType.Item)
    {
        Layer.PutBuilding(Record(type, 70, Home.x, Home.y, kind: kind), save: true);
        _town.LookAt(Home);
        return Layer.GetBuilding(type, 70)!;
    }

    /// <summary>
    /// Leaves the pointer down, so the caller decides how long to hold and when to release. The one
    /// frame run here already counts towards the hold.
    /// </summary>
    private void Press(Point2INT cell)
    {
        Pointer.MovePointer(_town.OnScreen(cell));
        Pointer.PressPointer();
        _town.Step();
    }

    /// <summary>Stands in for the guidance with one tutorial running.</summary>
    private sealed class Guidance(PlacementTutorial running) : Component, IPlacementGuidance
    {
        /// <summary>
        /// The large building's type, so the cart in the first-run case is not the one this
        /// tutorial names.
        /// </summary>
        public int FirstRunUnitType => ResortType;

        public bool ItemIsDragged => false;

        public bool IsRunning(PlacementTutorial tutorial) => tutorial == running;

        public void FirstRunBuildingClicked()
        {
        }

        public void CompleteQuest(int type, int id)
        {
        }

        public int QuestGemReward(int type) => 0;
    }
}
