namespace Pebblemoor.Tools;

/// <summary>
/// Every building type that is drawn, made from its template on the island's land: each large building locked and with a part bought,
/// at both turns from the widest view and close up; for a few, the site, the base and the parts added one by one, and the three
/// styles of a part; and the decorations in rows at both turns, from both views.
/// </summary>
public sealed class TownBuildingsPage : IGalleryPage
{
    // Where zone 1's resort stands: land all around.
    private static readonly Point2INT Land = new(34, 28);

    // One of each zone, whose growth part by part the page shows, with the part whose styles it shows: one that nothing later hides.
    private static readonly Dictionary<string, int> Grown = new()
    {
        ["resort"] = 1,
        ["ferris-wheel"] = 2,
        ["fish-market"] = 4,
        ["caravanserai"] = 1,
    };

    public void Play(IShots shots)
    {
        using var town = StageDriver.Bare(
            project => project.Single<WorldSpecifications>().Single<ViewExtents>().Single<PerGame<PlayerXp>>(),
            new SceneDefinition("Map", _ => { }));
        town.Step();
        PlayerXp.Instance.Setup(5, 0, Enumerable.Range(1, PlayerXp.eachLevelXP.Count).ToDictionary(level => level, level => 100));
        var design = town.Stage.Content.Load<PropertiesContainer>(PropertiesContainer.File);
        town.Scene.Add(new Node("iso")).Attach(new IsoWorldManager());
        town.Scene.Add(new Node("designs")).Attach(new PropertiseDatabase(design, TownBuildingTemplates.From(design)));
        TownCamera.Build(town.Scene, hud: null);
        town.Scene.Add(BuildingArt.Standing("town/island/ground")).Sorting = new Sorting(SortingLayer.Ground);
        town.Step();

        var drawn = PropertiseDatabase.Instance!.GetAllBuildings()
            .Where(record => record.BuildingType != BuildingType.Road && BuildingArt.MissingPictures(record, town.Stage.Content).Count == 0)
            .ToList();
        foreach (var unit in drawn.Where(record => record.BuildingType == BuildingType.Unit))
        {
            foreach (var turn in new[] { 0, 180 })
            {
                var locked = Place(town, unit, new Point2INT(Land.x, Land.y), turn, bought: false);
                var built = Place(town, unit, new Point2INT(Land.x + unit.Width + 2, Land.y), turn, bought: true);
                Shoot(shots, town, $"town-building-{unit.Name}-{turn}-zoom-{TownCamera.MaxZoom}", TownCamera.MaxZoom, locked, built);
                if (turn == 0)
                    Shoot(shots, town, $"town-building-{unit.Name}-zoom-{TownCamera.MinZoom}", TownCamera.MinZoom, built);
                locked.Node.Destroy();
                built.Node.Destroy();
            }
        }

        foreach (var unit in drawn.Where(record => Grown.ContainsKey(record.Name)))
            ShowGrowth(shots, town, unit, Grown[unit.Name]);

        // Fifteen at a time, five to a row, as many as the widest view takes.
        var groups = drawn.Where(record => record.BuildingType == BuildingType.Item).Chunk(15).ToList();
        foreach (var (group, g) in groups.Select((group, g) => (group, g + 1)))
        {
            foreach (var turn in new[] { 0, 180 })
            {
                var standing = group
                    .Select((record, i) => Place(town, record, Land + new Point2INT(i % 5 * 3, 4 + (i / 5 * 3)), turn, false))
                    .ToList();
                Shoot(shots, town, $"town-decorations-{g}-{turn}-zoom-{TownCamera.MaxZoom}", TownCamera.MaxZoom, [.. standing]);
                for (var row = 0; turn == 0 && row * 5 < standing.Count; row++)
                {
                    var name = $"town-decorations-{g}-row-{row + 1}-zoom-{TownCamera.MinZoom}";
                    Shoot(shots, town, name, TownCamera.MinZoom, [.. standing.Skip(row * 5).Take(5)]);
                }

                standing.ForEach(building => building.Node.Destroy());
            }
        }
    }

    /// <summary>
    /// A unit growing, three to a picture: its site, its base and its first part; the next three parts added one at a time; and all
    /// four with one part in each of its three styles.
    /// </summary>
    private static void ShowGrowth(IShots shots, StageDriver town, Properties unit, int styled)
    {
        UnitItemAbstractData Part(int type, int bought, int style) =>
            new(type, type > bought ? 0 : type == styled ? style : 1, type <= bought);

        UnitItemAbstractData[] Parts(int bought, int style) => [.. Enumerable.Range(1, 4).Select(type => Part(type, bought, style))];

        var steps = new (int Bought, int Style)[][]
        {
            [(-1, 1), (0, 1), (1, 1)],
            [(2, 1), (3, 1), (4, 1)],
            [(4, 1), (4, 2), (4, 3)],
        };
        foreach (var (row, index) in steps.Select((row, index) => (row, index)))
        {
            // Side by side across the screen: a step along x and back along y moves a building only sideways.
            var standing = row.Select((step, i) =>
            {
                var shift = (i - 1) * (unit.Width + 1);
                var cell = new Point2INT(Land.x + 3 + shift, Land.y + 3 - shift);
                return Place(town, unit, cell, 0, false, step.Bought > 0 ? Parts(step.Bought, step.Style) : []);
            }).ToList();

            // The base alone shows as a unit's first part is previewed, once the unit has woken and shown its saved look.
            town.Step();
            foreach (var (building, step) in standing.Zip(row).Where(pair => pair.Second.Bought == 0))
                building.Node.Get<UnitItem>()!.GetReadyForShowDemoOfFirstItem();
            var name = index switch { 0 => "site-base-1", 1 => "parts-2-3-4", _ => $"styles-of-part-{styled}" };
            // A view just wide enough for three, as the widest one takes about two of the largest side by side.
            var zoom = MathF.Max(TownCamera.MaxZoom, TownCamera.MaxZoom * 3 * (unit.Width + 1) / 16f);
            ZoomHandler.Instance!.maxZoomAmount = zoom;
            Shoot(shots, town, $"town-building-{unit.Name}-{name}", zoom, [.. standing]);
            ZoomHandler.Instance.maxZoomAmount = TownCamera.MaxZoom;
            standing.ForEach(building => building.Node.Destroy());
        }
    }

    private static Building Place(
        StageDriver town, Properties record, Point2INT cell, int turn, bool bought, UnitItemAbstractData[]? parts = null)
    {
        var node = town.Scene.Add(record.Template!());
        var building = node.Get<Building>()!;
        var saved = new UnitAbstractData(record.Type, cell.x * 100 + cell.y, cell, turn) { BuildingType = record.BuildingType };
        if (parts is not null)
            saved.unitItems.AddRange(parts);
        else if (bought)
            saved.unitItems.AddRange([new UnitItemAbstractData(1, 1, true), new UnitItemAbstractData(2, 0, false)]);
        building.Setup(saved, null);
        if (building.MoveComponent is { } mover)
            mover.PutAt(cell);
        else
            node.Position = IsoWorldManager.Instance!.IsoToCart(cell);
        return building;
    }

    /// <summary>Aims the camera at the middle of the buildings, lets their rigs settle, and takes the picture.</summary>
    private static void Shoot(IShots shots, StageDriver town, string name, float zoom, params Building[] buildings)
    {
        var iso = IsoWorldManager.Instance!;
        var centres = buildings.Select(building => iso.IsoToCart(building.CenterIsoPosition)).ToList();
        var middle = centres.Aggregate(Vector2.Zero, (sum, centre) => sum + centre) / centres.Count;
        ZoomHandler.Instance!.SetZoom(0, zoom);
        town.Scene.Camera.Position = middle + new Vector2(0, zoom * 0.3f);
        town.Step(30);
        shots.Take(name, town.Stage);
    }
}
