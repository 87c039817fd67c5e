namespace Pebblemoor.Tests;

/// <summary>Every building type of the design data is made from the town's art, and sounds as loud as the zoom lets it.</summary>
public sealed class BuildingTemplateTests : IDisposable
{
    // Drawn on another branch of the art: the check names them until they come.
    private static readonly HashSet<int> Undrawn =
        [161, 162, 163, 164, 171, 172, 173, 174, 181, 182, 183, 184, .. Enumerable.Range(235, 11)];

    private readonly PlaceablesTown _town = new();

    public void Dispose() => _town.Dispose();

    [Fact]
    public void EveryTypeHasATemplateWhosePicturesAreDrawnOrNamedByTheCheck()
    {
        var records = PropertiseDatabase.Instance!.GetAllBuildings().Where(record => record.Type != PlaceablesTown.NarrowUnit).ToList();
        var content = ContentStore.Default;
        var missing = records.Where(record => BuildingArt.MissingPictures(record, content).Count > 0)
            .Select(record => record.Type)
            .ToList();
        var report = new CheckReport();
        new TownCheck().Run(content, report);

        Assert.All(records, record => Assert.NotNull(record.Template));
        Assert.Subset(Undrawn, missing.ToHashSet());
        Assert.Equal(missing.Count, report.Notes.Count);
        Assert.All(missing, type => Assert.Contains(report.Notes, note => note.Contains($"({type})", StringComparison.Ordinal)));
        foreach (var record in records.Where(record => !missing.Contains(record.Type)))
        {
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
    public void ZoneOneOffersWhatTakesAPlayerToXpLevelEightAndEveryUnitHasFourParts()
    {
        var design = ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File);

        Assert.Equal(7800, TownCheck.ZoneXp(design, 1));
        Assert.Equal(7800, MetaProgressFix.XpBefore(8));
        Assert.Empty(TownCheck.FindProblems(design));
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

    [Theory]
    [InlineData(4, 4, 10, 0.9f)]
    [InlineData(10, 4, 10, 0f)]
    [InlineData(7, 4, 10, 0.45f)]
    [InlineData(6, 6, 6, 0.9f)]
    public void AmbientLoopsFadeFromTheClosestZoomToTheFarthest(float zoom, float min, float max, float volume) =>
        Assert.Equal(volume, BuildingAudioHandler.VolumeAt(zoom, min, max), 5);
}
