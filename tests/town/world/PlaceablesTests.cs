/*
 * The tests put saved buildings on a running town's building layer, drive them as a tap, a button
 * or a load would, and check the building, its views and the town afterwards. PlaceablesTown.Place
 * builds the record, hands it to the layer and steps one frame, so a building has had that frame
 * before a test touches it. Effects that need time, such as the camera's zoom, are checked after
 * further Step calls. Layer and State read static instances, so a test that builds a second town
 * has finished with the first by then. The nested components join a town through its "more"
 * binding.
 */
using Autofac;
using static Pebblemoor.Tests.PlaceablesTown;
using Item = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tests;

/// <summary>The placeables on the building layer: turning and their ground needs, drawing order, selection, roads, canvases.</summary>
public sealed class PlaceablesTests : IDisposable
{
    /// <summary>
    /// Types are keys into the design data, and Place derives the building's kind from them: a type
    /// among the design's units becomes a Unit, the two road types a Road, anything else an Item.
    /// The type argument given to Place must agree, because the result is cast to it.
    /// </summary>
    private const int Bench = 101;
    private const int Cart = 153;
    private const int Resort = UnitItem.RESORT_TYPE;
    private const int Hotel = 234;

    /// <summary>
    /// xUnit creates the test class anew for each test case, so each case has its own town and
    /// Dispose ends it.
    /// </summary>
    private readonly PlaceablesTown _town = new();

    public void Dispose() => _town.Dispose();

    [Fact]
    public void ATwoByThreeUnitTurnsToThreeByTwoWithItsGroundNeedsTransposedAndBackAgain()
    {
        // Two cells by three, because a square footprint would look the same whether or not the
        // turn swaps its sides.
        var unit = _town.Place<Unit>(NarrowUnit, 70, 20, 20);
        var needs = new TileType[2, 3];
        (needs[0, 2], needs[1, 0]) = (TileType.Sea, TileType.Road);
        // The unit gets a copy, so that "needs" still holds the unturned matrix for the comparison
        // after the second turn.
        unit.SitMatrix = (TileType[,])needs.Clone();

        unit.Rotate(null);

        Assert.Equal((new Point2INT(3, 2), 180), (unit.Size, unit.rotaionDegree));
        Assert.Equal((3, 2), (unit.SitMatrix.GetLength(0), unit.SitMatrix.GetLength(1)));
        // Transposing moves [i, j] to [j, i]: the sea at [0, 2] goes to [2, 0] and the road at [1,
        // 0] to [0, 1]. [1, 1] stays in place with the value it had by default.
        Assert.Equal((TileType.Sea, TileType.Road, TileType.Ground), (unit.SitMatrix[2, 0], unit.SitMatrix[0, 1], unit.SitMatrix[1, 1]));
        // Drawing order is worked out from the footprint, so the sorting component has to follow
        // the turn as well.
        Assert.Equal(new Point2INT(3, 2), unit.IsoComp!.Size);
        Assert.Equal((false, true), (unit.Rotation0!.IsActive, unit.Rotation180!.IsActive));

        unit.Rotate(null);

        Assert.Equal(needs, unit.SitMatrix);
        Assert.Equal((new Point2INT(2, 3), true, false), (unit.Size, unit.Rotation0.IsActive, unit.Rotation180.IsActive));
    }

    /// <summary>
    /// The turn here comes from the saved record and not from Rotate, so Setup alone has to produce
    /// the swapped size, the transposed needs and the right view.
    /// </summary>
    [Theory]
    [InlineData(Cart)]
    [InlineData(NarrowUnit)]
    public void ABuildingSavedAtAHalfTurnComesBackTransposedShowingItsOtherView(int type)
    {
        var building = _town.Place<Building>(type, 71, 20, 20, rotation: 180);
        var design = PropertiseDatabase.Instance!.GetDetails(type);

        // The design keeps its unturned measures: the narrow unit is 2 wide and 3 high there, so
        // the building must report (3, 2).
        Assert.Equal(new Point2INT(design.Height, design.Width), building.Size);
        Assert.Equal((design.Height, design.Width), (building.SitMatrix.GetLength(0), building.SitMatrix.GetLength(1)));
        Assert.Equal((false, true), (building.Rotation0!.IsActive, building.Rotation180!.IsActive));
    }

    [Fact]
    public void AHalfTurnMirrorsTheSkeletalAndSpriteViewsOfATemplateThatDrawsOneTurnOnly()
    {
        // The node is made from the template by hand and not through Place, so that the two view
        // nodes can be attached before it joins the scene and is set up.
        var node = PropertiseDatabase.Instance!.GetDetails(Bench).Template!();
        var bench = node.Get<Item>()!;
        var (skeleton, sprite) = (node.Add(new Node("skeleton")), node.Add(new Node("sprite") { Scale = new Vector2(2, 3) }));
        (bench.SkeletonTransform, bench.SpriteTransform) = (skeleton, sprite);
        _town.Scene.Add(node);

        bench.Setup(new UnitAbstractData(Bench, 85, new Point2INT(20, 20), 180) { BuildingType = BuildingType.Item }, null);
        // The sprite's uneven scale shows that only the sign of x changes: (2, 3) becomes (-2, 3),
        // where overwriting x with -1 would lose the 2.
        Assert.Equal((new Vector2(-1, 1), new Vector2(-2, 3)), (skeleton.Scale, sprite.Scale));
        bench.Rotate(null);
        Assert.Equal((new Vector2(1, 1), new Vector2(2, 3)), (skeleton.Scale, sprite.Scale));
    }

    [Fact]
    public void ABuildingSortsByItsFootprintsCellsAndIsDrawnAboveAllWhileHeld()
    {
        // On a grid of 60 by 60 the sum is 120, and 10 + 12 plus 2 for the footprint takes off 24:
        // 2.5 + 100 × 96 = 9602.5, which comes out as 9602.
        Assert.Equal(9602, IsoObject.SortOrderAt(new Vector2(10, 12), new Point2INT(2, 2), Building.SortDegree, 60, 60));
        // With everything else zero, the degree alone gives the order, and not by plain
        // truncation: 1 gives 0 and 8 gives 7, yet 9 stays 9. A rewritten formula has to keep
        // these exact results.
        Assert.Equal([0, 7, 0, 9], new[] { 1.0, 8, 0.5, 9 }.Select(degree => IsoObject.SortOrderAt(default, default, degree, 0, 0)));

        using var town = new PlaceablesTown(zLayering: true);
        var fountain = town.Place<Item>(109, 72, 10, 12);
        var view = (Sprite)fountain.Rotation0!;

        // On the game's grid of 120, the same fountain: 2.5 + 100 × (240 − 24).
        Assert.Equal((21602, -21602, 21602), (fountain.IsoComp!.SortOrder, fountain.IsoComp.ZSortOrder, view.Sorting!.Value.Order));
        // The fountain has to be lifted before it is moved; the held depth and the Lifted layer
        // then replace the order computed from its cell.
        town.Layer.BuildingWantToStand(fountain, fountain.Position);
        fountain.MoveComponent!.Move(new Point2INT(11, 12));
        Assert.Equal((IsoObject.HeldDepth, SortingLayer.Lifted), (fountain.IsoComp.ZSortOrder, view.Sorting!.Value.Layer));
    }

    [Fact]
    public void SelectingASecondBuildingDeselectsTheFirstATapWhileOneIsLiftedSwapsItAndAQuestBeingCompletedOnlyClearsTheSelection()
    {
        var bench = _town.Place<Item>(Bench, 73, 20, 20);
        var cart = _town.Place<Item>(Cart, 74, 24, 20);

        bench.OnSelect();
        cart.OnSelect();

        // The state stays SelectedItem because the cart took the selection over; only deselecting
        // the cart, with nothing following it, returns the town to Map.
        Assert.Equal((false, true, FlowState.SelectedItem), (bench.IsSelected, cart.IsSelected, _town.State));
        cart.OnDeselect();
        Assert.Equal(FlowState.Map, _town.State);

        // A tap on a building while another is lifted lifts the tapped one in its place.
        _town.Layer.BuildingWantToStand(bench, bench.Position);
        cart.OnClicked(cart.Position);
        Assert.Equal((true, false, false), (_town.Layer.BuildingIsStanded(cart), _town.Layer.BuildingIsStanded(bench), cart.IsSelected));
        // Ends the lift, since a tap during one swaps the lifted building and would not select the
        // bench.
        _town.Layer.OnCrossClick();
        bench.OnClicked(bench.Position);
        Assert.True(bench.IsSelected);

        using var questing = new PlaceablesTown(more: scene => scene.Single<QuestInProgress>());
        var first = questing.Place<Item>(Bench, 75, 20, 20);
        var second = questing.Place<Item>(Cart, 76, 24, 20);
        first.OnSelect();
        // Switched on only after the first selection, so that there is something to clear: the
        // second OnSelect then drops the first building without selecting its own.
        questing.Scene.Container.Resolve<QuestInProgress>().On = true;
        second.OnSelect();

        Assert.Equal((false, false, FlowState.Map), (first.IsSelected, second.IsSelected, questing.State));
    }

    [Fact]
    public void ALiftedRoadLeavesEveryRoadTappableAndAnyOtherLiftedBuildingMakesThemIgnoreTapsUntilItIsDown()
    {
        var car = _town.Place<Road>(Road.CarRoadType, 77, 20, 20);
        var walk = _town.Place<Road>(Road.WalkwayType, 78, 21, 20);
        var bench = _town.Place<Item>(Bench, 79, 30, 30);
        // A function and not a stored array, so each check reads both inputs as they are at that
        // moment.
        bool[] Tappable() => [car.Input!.IsActive, walk.Input!.IsActive];

        _town.Layer.BuildingWantToStand(car, car.Position);
        Assert.Equal([true, true], Tappable());
        _town.Layer.OnCrossClick();

        _town.Layer.BuildingWantToStand(bench, bench.Position);
        Assert.Equal([false, false], Tappable());
        _town.Layer.OnCrossClick();
        Assert.Equal([true, true], Tappable());
        // A walkway is told from other roads by its subtype, 1, while its cell in the matrix is
        // the common Road type.
        Assert.Equal((TileType.Road, 1), (walk.SitMatrix[0, 0], walk.RoadTile.subType));
    }

    [Fact]
    public void HidingTheCanvasesTwiceRemembersNothingTheSecondTimeSoShowingThemAfterShowsNone()
    {
        var bench = _town.Place<Item>(Bench, 80, 20, 20);
        // One canvas starts inactive, to show that turning canvases back on restores those that
        // were active and does not switch on each registered one.
        var (shown, hidden) = (bench.Node.Add(new Canvas()), bench.Node.Add(new Canvas { IsActive = false }));
        bench.AddDeactivableCanvasObject(shown);
        bench.AddDeactivableCanvasObject(hidden);

        bench.TurnUnitCanvas(false);
        Assert.False(shown.IsActive);
        bench.TurnUnitCanvas(true);
        Assert.Equal((true, false), (shown.IsActive, hidden.IsActive));

        // The first call remembers "shown"; the second finds no active canvas and replaces that
        // memory with nothing, so the last call has none to restore.
        bench.TurnUnitCanvas(false);
        bench.TurnUnitCanvas(false);
        bench.TurnUnitCanvas(true);
        Assert.Equal((false, false), (shown.IsActive, hidden.IsActive));
    }

    /// <summary>
    /// The cast value 9 matches none of the five named rows and expects the fallback, "stand".
    /// </summary>
    [Theory]
    [InlineData(Building.AnimationName.Stand, "stand")]
    [InlineData(Building.AnimationName.Talk, "talk")]
    [InlineData(Building.AnimationName.Sit, "sit")]
    [InlineData(Building.AnimationName.Clap, "clap")]
    [InlineData(Building.AnimationName.Handshake, "hand shake")]
    [InlineData((Building.AnimationName)9, "stand")]
    public void ACharactersAnimationAtASpotHasItsName(Building.AnimationName name, string animation) =>
        Assert.Equal(animation, Building.GetAnimationString(name));

    /// <summary>
    /// All rows start from cell (10, 10), so the offsets are (2, 0), (2, 2), (3, 3) and (2, 2). The
    /// last number is the zoom, and the resort's 12 is expected again when it is really selected.
    /// </summary>
    [Theory]
    [InlineData(236, 12, 10, 12)]
    [InlineData(237, 12, 12, 16)]
    [InlineData(234, 13, 13, 10)]
    [InlineData(Resort, 12, 12, 12)]
    public void ASelectedUnitBringsTheCameraToItsOwnCellAndZoom(int type, int x, int y, float zoom) =>
        Assert.Equal((new Point2INT(x, y), zoom), Unit.CameraTarget(type, new Point2INT(10, 10)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASelectedUnitOpensItsMenuAndCloseUpOutsideEditModeAndDeselectedZoomsBackOut(bool editMode)
    {
        using var town = new PlaceablesTown(more: scene => scene.Single<MenuRecorder>(), editMode: editMode);
        var resort = town.Place<Unit>(Resort, 86, 20, 20);
        var menu = town.Scene.Container.Resolve<MenuRecorder>();
        var zoom = ZoomHandler.Instance!;

        // Drops whatever was recorded while the town started and the resort was placed, so that
        // the list holds only what selection causes.
        menu.Calls.Clear();

        resort.OnSelect();
        // The zoom needs frames to reach its target: maxZoomAmount is the limit that was set,
        // zoomAmount the value that has to arrive there.
        town.Step(60);

        Assert.Equal(FlowState.SelectedItem, town.State);
        Assert.Equal(editMode ? [] : ["open 232 86"], menu.Calls);
        Assert.Equal(editMode ? TownCamera.MaxZoom : 12, zoom.maxZoomAmount);
        Assert.Equal(editMode ? TownCamera.MaxZoom : 12, zoom.zoomAmount, 3);
        resort.OnDeselect();
        town.Step(60);
        Assert.Equal((FlowState.Map, Unit.DeselectedZoom), (town.State, zoom.zoomAmount));
        // Holds in edit mode too, where the menu was not opened: deselecting asks for a close
        // either way.
        Assert.Equal("close", menu.Calls[^1]);
    }

    [Fact]
    public void AUnitShowsItsSiteUntilAPartIsBoughtThenItsBuildingWithEachBoughtPartsStyle()
    {
        // The arguments are the part's type, its variation and whether it is bought. Neither part
        // is bought here, so both views must play "locked".
        var locked = _town.Place<Unit>(Resort, 81, 20, 20, 0, new UnitItemAbstractData(1, 0, false), new UnitItemAbstractData(2, 0, false));
        var built = _town.Place<Unit>(Hotel, 82, 30, 20, 0, new UnitItemAbstractData(1, 0, false), new UnitItemAbstractData(2, 3, true));
        Rig RigOf(Unit unit) => unit.Rotation0!.Find<Rig>()!;

        Assert.Equal(("locked", "locked"), (RigOf(locked).ClipOn(0), locked.Rotation180!.Find<Rig>()!.ClipOn(0)));
        // Track 0 carries the building itself and a part's style plays on the track of its type:
        // part 2 in variation 3 is "unit_2_3" on track 2, while unbought part 1 leaves track 1
        // empty.
        Assert.Equal(("idle", "unit_2_3", null), (RigOf(built).ClipOn(0), RigOf(built).ClipOn(2), RigOf(built).ClipOn(1)));
        Assert.Equal((true, false), (locked.UnitItem!.AllLocked, built.UnitItem!.AllLocked));
        // The record names two parts but the hotel has four; those missing from the save count as
        // locked.
        Assert.Equal([false, true, false, false], built.UnitItem.UnitItemProperties.Select(part => part.isUnlocked));
        Assert.Equal(0, built.Level);
    }

    [Fact]
    public void DeselectingAUnitDropsThePreviewOfAnUnboughtPartAndKeepsTheStylesOfTheBoughtOnes()
    {
        var hotel = _town.Place<Unit>(Hotel, 87, 30, 20, 0, new UnitItemAbstractData(2, 3, true));
        var parts = hotel.UnitItem!;
        var rig = hotel.Rotation0!.Find<Rig>()!;
        // Part 3 is absent from the save and therefore unbought, which makes its changed variation
        // a preview.
        var roof = parts.UnitItemProperties.Single(part => part.Type == 3);

        hotel.OnSelect();
        parts.ChangeVariation(roof, 2, variationChanged: true);
        Assert.Equal(("unit_3_2", 2), (rig.ClipOn(3), roof.tempVariation));
        hotel.OnDeselect();
        _town.Step(30);

        // Both traces of the preview must go, the clip on track 3 and the temporary variation, or
        // the next selection would start from a style that was not bought.
        Assert.Equal((null, 0), (rig.ClipOn(3), roof.tempVariation));
        Assert.Equal(("unit_2_3", "idle"), (rig.ClipOn(2), rig.ClipOn(0)));
    }

    [Fact]
    public void AViewLoopsItsTypesFurtherAnimationsFromTrack25AndASwitchedOffBuildingFadesEveryRigAndStaysTappable()
    {
        // Set before Place, because the views take their further animations from the design when
        // they are built.
        PropertiseDatabase.Instance!.GetDetails(Hotel).addintinalSkeletons = ["unit_up", "unit_down"];
        var hotel = _town.Place<Unit>(Hotel, 88, 30, 20);
        var (front, back) = (hotel.Rotation0!.Find<Rig>()!, hotel.Rotation180!.Find<Rig>()!);
        Assert.Equal(("unit_up", "unit_down"), (front.ClipOn(25), front.ClipOn(26)));

        hotel.Deactive();
        var collider = hotel.Rotation0.Get<Collider>()!;
        // Disabled by hand to show that a switched-off building turns its collider back on by the
        // next frame; after Active the same change is left alone.
        collider.IsEnabled = false;
        _town.Step();

        Assert.Equal((BuildingVisualHandler.FADE_ANIM_NAME, BuildingVisualHandler.FADE_ANIM_NAME), (front.ClipOn(0), back.ClipOn(0)));
        Assert.True(collider.IsEnabled);
        hotel.Active();
        collider.IsEnabled = false;
        _town.Step();
        Assert.False(collider.IsEnabled);
    }

    [Fact]
    public void CharacterSpotsOfAGoneBuildingAreSkippedAndTheTypesStayBesideTheirSpots()
    {
        var bench = _town.Place<Item>(Bench, 83, 20, 20);
        _town.Place<Item>(Cart, 84, 24, 20);
        var spots = CharacterSpots.Instance!;

        bench.Node.Destroy();
        _town.Step();

        // The destroyed bench's entry stays in the list, so the lists built from it have to skip
        // it, and skip it alike, to keep each type at the index of its spot.
        Assert.Equal(2, spots.CharacterMindProperties.Count);
        Assert.Equal([Cart], spots.StandingMindTypes);
        Assert.Equal([Cart], spots.StandingMindSpots.Select(spot => spot.Type));
        Assert.Equal([-1], spots.StandingNewBuildingSpots.Select(spot => spot.UnitType));
    }

    /// <summary>Stands in for the HUD's unit menu, and writes down what it is asked.</summary>
    private sealed class MenuRecorder : Component, IUnitMenu
    {
        public List<string> Calls { get; } = [];

        public void Open(int unitType, int unitId, UnitItem parts) => Calls.Add($"open {unitType} {unitId}");

        /// <summary>
        /// The callback is not run, so a test that depends on what follows a close must invoke it
        /// itself.
        /// </summary>
        public void Close(Action? callback = null) => Calls.Add("close");

        public void ChangeTab(int type) => Calls.Add($"tab {type}");
    }

    /// <summary>Says that a quest's completion is being shown while <see cref="On"/> is set.</summary>
    private sealed class QuestInProgress : Component, IQuestCompletion
    {
        /// <summary>
        /// Read afresh through CompletingQusetInProgress, so a test can change it in the middle of
        /// a running town.
        /// </summary>
        public bool On { get; set; }

        public bool CompletingQusetInProgress => On;

        public void CompleteQuest(int itemType, int unitType)
        {
        }
    }
}
