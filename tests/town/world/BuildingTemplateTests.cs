/*
 * Checks the town's design records against the art, the XP curve and the sound rules that depend
 * on them. Tests that need a live building put one into the scene of `_town`, either from a
 * record's template or with `Place`, step the frame and read the components back. The others run
 * `TownCheck` or `BuildingAudioHandler` on the shipped design, or on small containers made wrong
 * on purpose so that the exact complaints can be compared. Records come from the shared
 * `PropertiseDatabase.Instance`, so `_town` must exist before they are read.
 */
namespace Pebblemoor.Tests;

/// <summary>Every building type of the design data is made from the town's art, and sounds as loud as the zoom lets it.</summary>
public sealed class BuildingTemplateTests : IDisposable
{
    private readonly PlaceablesTown _town = new();

    public void Dispose() => _town.Dispose();

    [Fact]
    public void EveryTypeHasATemplateWhosePicturesAreDrawnAndTheCheckNamesThoseThatAreNot()
    {
        // The type `NarrowUnit` comes from the test town's own helper and is left out of the
        // template and picture checks below.
        var records = PropertiseDatabase.Instance!.GetAllBuildings().Where(record => record.Type != PlaceablesTown.NarrowUnit).ToList();
        var content = ContentStore.Default;
        var report = new CheckReport();
        new TownCheck().Run(content, report);

        Assert.All(records, record => Assert.NotNull(record.Template));
        Assert.Empty(records.SelectMany(record => BuildingArt.MissingPictures(record, content)));
        Assert.Empty(report.Notes);
        // With no `Art` an item's pictures are looked up by its name, while a unit's `Art`
        // replaces the name. An item needs a picture for each turn, 0 and 180; a unit needs those
        // two and two more of its building site, which makes six in all.
        var undrawn = new PropertiesContainer
        {
            Items = [new ItemProperties(500) { Name = "kite", BuildingType = BuildingType.Item }],
            Units = [new UnitProperties(600) { Name = "resort", Art = "buildings/no-such", BuildingType = BuildingType.Unit }],
        };
        Assert.Equal(
            ["town/decorations/kite-0", "town/decorations/kite-180", "town/buildings/no-such-0", "town/buildings/no-such-180",
                "town/buildings/no-such-site-0", "town/buildings/no-such-site-180"],
            TownCheck.MissingArt(undrawn, content).Select(missing => missing.Picture));
        // One part with the single look `1_1` needs four menu pictures: on, off, and look 1 lit
        // and unlit. The resort's building pictures are not in the expected list, so only the part
        // is missing.
        var newPart = new UnitPartDesign("bell", 1, "زنگ", 10, 0, 10, ["1_1"]);
        var drawn = new UnitProperties(601) { Name = "resort", BuildingType = BuildingType.Unit, parts = [newPart] };
        var unpictured = new PropertiesContainer { Units = [drawn] };
        Assert.Equal(
            ["town/unit-menu/resort-bell-on", "town/unit-menu/resort-bell-off", "town/unit-menu/resort-bell-1",
                "town/unit-menu/resort-bell-1-off"],
            TownCheck.MissingArt(unpictured, content).Select(missing => missing.Picture));
        foreach (var record in records)
        {
            // `Template` is a factory, so each call makes a new node, which is destroyed before
            // the next record's turn.
            var node = _town.Scene.Add(record.Template!());
            var building = node.Get<Building>()!;
            Assert.Equal((record.Type, record.BuildingType), (building.Type, building.BuildingType));
            Assert.All(
                node.FindAll<Sprite>(),
                sprite => Assert.True(content.Exists($"art/{sprite.Picture}.svg"), sprite.Picture));
            node.Destroy();
        }

        _town.Step();
    }

    [Fact]
    public void EveryDecorationAtEitherTurnHasOneToThreeUsableSpotsBesideItAndAPointToLookAt()
    {
        var decorations = PropertiseDatabase.Instance!.GetAllBuildings().Where(record => record.BuildingType == BuildingType.Item);
        foreach (var (record, turn) in decorations.SelectMany(record => new[] { (record, 0), (record, 180) }))
        {
            var node = _town.Scene.Add(record.Template!());
            var item = node.Get<Pebblemoor.Town.World.Buildings.Item>()!;
            // The turn is set before the step, so that the spots read afterwards are those of this
            // turn.
            item.rotaionDegree = turn;
            _town.Step();
            // A spot counts only when it is active and has been moved off zero; one left at zero
            // is taken as not placed.
            var usable = item.CharactersTransform.Where(spot => spot.IsActiveInTree && spot.Position != Vector2.Zero).ToList();
            var middle = item.CharacterLookAtPosition!.WorldPosition;

            Assert.InRange(usable.Count, 1, 3);
            // The name two levels up tells which turn a spot belongs to, so a spot of the other
            // turn left active would fail here.
            Assert.All(usable, spot => Assert.Equal($"Rotation{turn}", spot.Parent!.Parent!.Name));
            Assert.NotEqual(Vector2.Zero, item.CharacterLookAtPosition.Position);
            var beside = usable.Select(spot => Vector2.Distance(spot.WorldPosition, middle));
            var cell = IsoWorldManager.DefaultTileHeight;
            // Spots must lie between one and two tile heights from the point looked at, measured
            // in world units.
            Assert.All(beside, distance => Assert.InRange(distance, cell, 2 * cell));
            node.Destroy();
        }
    }

    [Fact]
    public void ZoneOneOffersWhatTakesAPlayerToXpLevelEightAndEveryUnitHasFourParts()
    {
        var design = ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File);

        Assert.Equal(7800, TownCheck.ZoneXp(design, 1));
        Assert.Equal(7800, MetaProgressFix.XpBefore(8));
        Assert.Empty(TownCheck.FindProblems(design));
        // Both records carry type 3, but only the item is blamed for it; the unit is blamed for
        // having no parts. Neither gives XP, so the three zones fall short by their whole need,
        // each being the step between two levels, such as 7800 from level 1 to 8.
        var wrong = new PropertiesContainer
        {
            Items = [new ItemProperties(3) { Name = "low", BuildingType = BuildingType.Item, Zone = 1 }],
            Units = [new UnitProperties(3) { Name = "three", BuildingType = BuildingType.Unit, Zone = 9 }],
        };
        Assert.Equal(
            [
                "the item low has the type 3, which is a part's or a unit's",
                "the unit three must have the parts 1, 2, 3 and 4, one each",
                "zone 1 offers 0 XP, and XP level 8 needs 7800 more than 1",
                "zone 2 offers 0 XP, and XP level 18 needs 27895 more than 8",
                "zone 3 offers 0 XP, and XP level 28 needs 46025 more than 18",
            ],
            TownCheck.FindProblems(wrong));
    }

    [Fact]
    public void ABuildingOnScreenPlaysItsTypesLoopsAtTheVolumeOfTheZoomAndFollowsTheZoom()
    {
        var waves = new AudioItem { Name = "Waves", Clip = "map/stand", IsRepeat = true, AudioOutputType = AudioOutputType.MetaSFX };
        // The sound is put on the record before the building is placed, since the building takes
        // its loops from its type's record.
        PropertiseDatabase.Instance!.GetItemDetails(101).audio = [waves];
        var bench = _town.Place<Pebblemoor.Town.World.Buildings.Item>(101, 90, 30, 30);
        // The camera is centred on the bench, because only a building on screen is expected to
        // play.
        _town.Scene.Camera.Position = IsoWorldManager.Instance!.IsoToCart(bench.CenterIsoPosition);
        var zoom = ZoomHandler.Instance!;
        zoom.SetZoom(0, 7);
        _town.Step(2);

        var player = _town.Get<AudioManager>().FindCurrentAudioManagerItem(waves);
        Assert.NotNull(player);
        Assert.Equal(BuildingAudioHandler.VolumeAt(7, zoom.minZoomAmount, zoom.maxZoomAmount), player.AudioSource.Volume, 4);
        // No step follows this call, so the volume has to change within `SetZoom` itself and not
        // on the next frame.
        zoom.SetZoom(0, zoom.minZoomAmount);
        Assert.Equal(BuildingAudioHandler.LoudestVolume, player.AudioSource.Volume, 4);
    }

    /// <summary>
    /// The volume falls in a straight line from 0.9 at the smallest zoom amount to 0 at the
    /// largest: 7 between 4 and 10 gives 0.9 * (10 - 7) / 6 = 0.45. When both ends are 6 there is
    /// no range to divide by, and the loudest volume is used.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 10, 0.9f)]
    [InlineData(10, 4, 10, 0f)]
    [InlineData(7, 4, 10, 0.45f)]
    [InlineData(6, 6, 6, 0.9f)]
    public void AmbientLoopsFadeFromTheClosestZoomToTheFarthest(float zoom, float min, float max, float volume) =>
        Assert.Equal(volume, BuildingAudioHandler.VolumeAt(zoom, min, max), 5);
}
