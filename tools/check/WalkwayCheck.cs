using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Tools;

/// <summary>
/// The walkers can reach every building of the first zone from the start: the default walkways are one net in zone 1 that passes
/// each of its large buildings and the fixed ones close by, and the walkers' graph joins a walkway tile to its side neighbours.
/// </summary>
public sealed class WalkwayCheck : IContentCheck
{
    /// <summary>World units from a building's footprint within which a walkway tile's middle must lie: the distance from which the
    /// walkers look at a building, so that a walker sent to it leaves the net for a few steps only.</summary>
    public const float NearBuilding = Mind.LookDistance;

    private static readonly Point2INT[] Sides = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    public string Subject => "the walkers' ways";

    /// <summary>The length of a step from one walkway tile's middle to its side neighbour's: half the tile's diagonal.</summary>
    public static float SideStep =>
        float.Hypot(IsoWorldManager.DefaultTileWidth / 2, IsoWorldManager.DefaultTileHeight / 2);

    public void Run(ContentStore content, CheckReport report)
    {
        var settings = NavigationSettings.File + ".json";
        report.Try(settings, () =>
        {
            foreach (var problem in FindProblems(content.Load<NavigationSettings>(NavigationSettings.File)))
                report.Error(settings, problem);
        });

        report.Try(DefaultRoadRuns.File, () =>
        {
            var walkways = DefaultRoadRuns.Read(content);
            var access = TownCheck.Grid(AccessMapContainer.Parse(content.ReadText(AccessMapContainer.File)));
            var areas = content.Load<SegmentsDesign>(SegmentsContainer.File);
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            foreach (var problem in FindProblems(walkways, access, ZoneOneBuildings(areas, buildings, access)))
                report.Error(DefaultRoadRuns.File, problem);
        });
    }

    /// <summary>The longest edge of the walkers' graph reaches from a walkway tile to its side neighbour.</summary>
    public static IEnumerable<string> FindProblems(NavigationSettings settings)
    {
        if (!(settings.maxEdgeLength >= SideStep))
        {
            yield return $"maxEdgeLength {settings.maxEdgeLength} is shorter than half a tile's diagonal, {SideStep:0.###}: no two "
                + "walkway tiles would be joined";
        }
    }

    /// <summary>
    /// The default walkways all lie in zone 1, each joined to the others through side neighbours, and each of the given buildings
    /// has a walkway tile's middle within <see cref="NearBuilding"/> world units of its footprint.
    /// </summary>
    public static IEnumerable<string> FindProblems(
        IReadOnlyList<Point2INT> walkways, byte[,] access, IEnumerable<(string Name, Point2INT Cell, Point2INT Size)> buildings)
    {
        if (walkways.Count == 0)
        {
            yield return "zone 1 has no walkway";
            yield break;
        }

        var (regions, _) = RegionFill.Fill(access);
        foreach (var cell in walkways.Where(cell => ZoneOf(regions, cell) != 1).Take(3))
            yield return $"the walkway cell {cell} lies outside zone 1";

        var apart = walkways.Except(Reached(walkways)).ToList();
        if (apart.Count > 0)
        {
            yield return $"{apart.Count} walkway cells, {string.Join(", ", apart.Take(3))} among them, are not joined to the net that "
                + $"starts at {walkways[0]} through side neighbours";
        }

        var middles = walkways.Select(Middle).ToList();
        foreach (var (name, cell, size) in buildings)
        {
            var nearest = middles.Min(middle => FootprintDistance.Of(middle, cell, size));
            if (nearest > NearBuilding)
                yield return $"{name} at {cell} lies {nearest:0.#} world units from the nearest walkway, more than {NearBuilding}";
        }
    }

    /// <summary>The large buildings of zone 1's areas and the fixed buildings of the town, each with its footprint as it stands.
    /// </summary>
    public static IEnumerable<(string Name, Point2INT Cell, Point2INT Size)> ZoneOneBuildings(
        SegmentsDesign areas, PropertiesContainer buildings, byte[,] access)
    {
        var (regions, _) = RegionFill.Fill(access);
        var records = buildings.Items.Concat<Properties>(buildings.Units).DistinctBy(record => record.Type).ToDictionary(r => r.Type);
        var placed = areas.Areas.Where(area => ZoneOf(regions, new Point2INT(area.X, area.Y)) == 1)
            .SelectMany(area => area.Buildings)
            .Where(building => building.Kind == BuildingType.Unit)
            .Select(building => (building.Type, Cell: new Point2INT(building.X, building.Y), building.Rotation))
            .Concat(TownStaticBuildings.Records.Select(record => (record.Type, Cell: record.Position, Rotation: record.RotationDegree)));
        foreach (var (type, cell, rotation) in placed.Where(building => records.ContainsKey(building.Type)))
        {
            var size = records[type].Size;
            yield return ($"{records[type].Name} ({type})", cell, rotation == 180 ? new Point2INT(size.y, size.x) : size);
        }
    }

    // The walkers' graph joins walkway tiles through their four sides only.
    private static HashSet<Point2INT> Reached(IReadOnlyList<Point2INT> walkways)
    {
        var cells = walkways.ToHashSet();
        var reached = new HashSet<Point2INT> { walkways[0] };
        var queue = new Queue<Point2INT>(reached);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in Sides.Select(side => cell + side).Where(cells.Contains))
            {
                if (reached.Add(next))
                    queue.Enqueue(next);
            }
        }

        return reached;
    }

    private static int ZoneOf(int[,] regions, Point2INT cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < regions.GetLength(0) && cell.y < regions.GetLength(1) && regions[cell.x, cell.y] > 0
            ? RegionManager.ZoneNumberOf(regions[cell.x, cell.y])
            : -1;

    // Where the walkers' graph puts a walkway tile's waypoint: the middle of its diamond.
    private static Vector2 Middle(Point2INT cell) => World(new Vector2(cell.x + 0.5f, cell.y + 0.5f));

    private static Vector2 World(Vector2 grid) =>
        new((grid.X - grid.Y) * IsoWorldManager.DefaultTileWidth / 2, (grid.X + grid.Y) * IsoWorldManager.DefaultTileHeight / 2);
}
