using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Tools;

/// <summary>
/// The town's birds keep to what their spawner counts on: at least five perches, each with a point to face; the first standing free
/// in zone 1 and the next four on the buildings that carry the perches, in the order that they are saved; whole speeds of at least 1;
/// and both birds, each with a rig that has the clips the town plays and the sides it is seen from.
/// </summary>
public sealed class AnimalCheck : IContentCheck
{
    /// <summary>The spawner seats a bird on one of the first perch and those of the buildings with their first part bought.</summary>
    public const int LeastPerches = 5;

    /// <summary>How many cells off the land a perch may stand, as on the pier, and still belong to the shore's zone.</summary>
    public const int ShoreReach = 3;

    public static IReadOnlyList<string> Clips { get; } = ["idle", "take_off", "fly", "landing", "tap", "phone"];

    public static IReadOnlyList<string> Sides { get; } = ["se", "ne"];

    public string Subject => "the town's birds";

    public void Run(ContentStore content, CheckReport report)
    {
        var file = TownAnimals.File + ".json";
        report.Try(file, () =>
        {
            var animals = content.Load<TownAnimals>(TownAnimals.File);
            var areas = content.Load<SegmentsDesign>(SegmentsContainer.File);
            var access = TownCheck.Grid(AccessMapContainer.Parse(content.ReadText(AccessMapContainer.File)));
            foreach (var problem in FindProblems(animals, areas, access))
                report.Error(file, problem);
            foreach (var problem in RigProblems(animals, content))
                report.Error(file, problem);
            report.Count("bird perches", animals.Perches.Count);
        });
    }

    /// <summary>What the design of the perches and the birds breaks.</summary>
    public static IEnumerable<string> FindProblems(TownAnimals animals, SegmentsDesign areas, byte[,] access)
    {
        var (perches, lookAts) = (animals.Perches, animals.LookAt);
        var (regions, _) = RegionFill.Fill(access);
        int Zone(AnimalPoint point) => ZoneOf(regions, access, point);
        if (perches.Count < LeastPerches)
            yield return $"there are {perches.Count} perches, and the birds need at least {LeastPerches}";
        if (lookAts.Count < perches.Count)
            yield return $"there are {lookAts.Count} look-at points for {perches.Count} perches: each perch needs one";

        if (perches is [var free, ..])
        {
            var zone = Zone(free);
            if (free.Unit != 0 || zone != 1)
                yield return $"perch 0 must stand free in zone 1, and {Where(free, zone)}";
        }

        var carriers = AnimalManager.PerchUnitTypes;
        var saved = SavedOrder(areas, carriers);
        foreach (var (type, i) in saved.Select((type, i) => (type, i + 1)).Where(pair => pair.Item2 < perches.Count))
        {
            if (perches[i].Unit != type)
                yield return $"perch {i} must be on the building of type {type}, the {Ordinal(i)} of types {string.Join(", ", carriers)} "
                    + $"saved, and it is {Where(perches[i], Zone(perches[i]))}";
        }

        foreach (var missing in carriers.Except(saved))
            yield return $"no area places a building of type {missing}, which carries a perch";

        var placed = areas.Areas.SelectMany(area => area.Buildings).Select(building => building.Type).ToHashSet();
        var points = perches.Select((point, i) => (point, Name: $"perch {i}"))
            .Concat(lookAts.Select((point, i) => (point, Name: $"look-at point {i}")));
        foreach (var (point, name) in points.Where(pair => pair.point.Unit != 0 && !placed.Contains(pair.point.Unit)))
            yield return $"{name} is on a building of type {point.Unit}, which no area places";

        // A bird may look out to sea, but it sits on the land or by its shore.
        foreach (var (point, i) in perches.Select((point, i) => (point, i)).Where(pair => pair.point.Unit == 0))
        {
            if (Zone(point) == -1)
                yield return $"perch {i} lies at ({point.At.X}, {point.At.Y}), by no land of the town";
        }

        foreach (var (point, i) in lookAts.Select((point, i) => (point, i)).Where(pair => pair.point.Unit == 0))
        {
            if (!Inside(access, point))
                yield return $"look-at point {i} lies at ({point.At.X}, {point.At.Y}), beyond the town's grid";
        }

        foreach (var animal in animals.Animals)
        {
            if (animal.Speed < 1)
                yield return $"{animal.Tag} has the speed {animal.Speed}, and a flight takes five times a whole number of at least 1";
            if (!BirdTemplates.Tags.TryGetValue(animal.Tag, out var kind)
                || animal.AnimalType != Animal.AnimalType.Bird
                || animal.BirdType != kind)
            {
                var birds = string.Join(" and ", BirdTemplates.Tags.Keys);
                yield return $"{animal.Tag} is not a bird of the town: the birds are {birds}, each of its kind";
            }
        }

        foreach (var tag in BirdTemplates.Tags.Keys.Except(animals.Animals.Select(animal => animal.Tag)))
            yield return $"{tag} is missing from the animals";
        foreach (var tag in animals.Animals.GroupBy(animal => animal.Tag).Where(group => group.Count() > 1).Select(group => group.Key))
            yield return $"{tag} is listed more than once";
    }

    /// <summary>The birds whose rigs lack a clip that the town plays or a side that it shows.</summary>
    public static IEnumerable<string> RigProblems(TownAnimals animals, ContentStore content)
    {
        foreach (var animal in animals.Animals.Where(animal => BirdTemplates.Tags.ContainsKey(animal.Tag)))
        {
            var name = BirdTemplates.RigOf(animal.Tag);
            var rig = content.Rig(name);
            foreach (var clip in Clips.Where(clip => !rig.Clips.ContainsKey(clip)))
                yield return $"the rig {name} of {animal.Tag} has no clip \"{clip}\"";
            foreach (var side in Sides.Where(side => !rig.Skins.Contains(side)))
                yield return $"the rig {name} of {animal.Tag} has no skin \"{side}\" for the side seen from there";
        }
    }

    /// <summary>The carrying types in the order that their buildings are saved: the order in which their areas open.</summary>
    private static List<int> SavedOrder(SegmentsDesign areas, IReadOnlyCollection<int> carriers)
    {
        var levels = areas.AreaTypes.ToDictionary(kind => kind.Type, kind => kind.RequiredXpLevel);
        return
        [
            .. areas.Areas.Select((area, order) => (area, order))
                .OrderBy(pair => levels.GetValueOrDefault(pair.area.Type)).ThenBy(pair => pair.order)
                .SelectMany(pair => pair.area.Buildings).Select(building => building.Type).Where(carriers.Contains).Distinct(),
        ];
    }

    private static string Where(AnimalPoint point, int zone) =>
        point.Unit != 0 ? $"on a building of type {point.Unit}" : zone > 0 ? $"in zone {zone}" : "by no land of the town";

    private static string Ordinal(int i) => i switch { 1 => "first", 2 => "second", 3 => "third", 4 => "fourth", _ => $"{i}th" };

    private static bool Inside(byte[,] access, AnimalPoint point) =>
        point.At.X >= 0 && point.At.Y >= 0 && point.At.X < access.GetLength(0) && point.At.Y < access.GetLength(1);

    // The zone of the land under a point; off the land, as on a pier or a rock by the shore, that of the nearest land within a few
    // cells, which it belongs to; -1 far from any.
    private static int ZoneOf(int[,] regions, byte[,] access, AnimalPoint point)
    {
        var (x, y) = ((int)MathF.Floor(point.At.X), (int)MathF.Floor(point.At.Y));
        var near = from dx in Enumerable.Range(-ShoreReach, (2 * ShoreReach) + 1)
                   from dy in Enumerable.Range(-ShoreReach, (2 * ShoreReach) + 1)
                   let cell = (X: x + dx, Y: y + dy)
                   where cell.X >= 0 && cell.Y >= 0 && cell.X < regions.GetLength(0) && cell.Y < regions.GetLength(1)
                   where regions[cell.X, cell.Y] > 0 && access[cell.X, cell.Y] == 1
                   orderby (dx * dx) + (dy * dy)
                   select RegionManager.ZoneNumberOf(regions[cell.X, cell.Y]);
        return near.DefaultIfEmpty(-1).First();
    }
}
