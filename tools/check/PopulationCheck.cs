/*
 * Reads the population's design and the default walkway cells, and reports where the two do not
 * fit. Run first has Networks split the cells into connected groups, and FindProblems then takes
 * only the sizes of those groups. FindProblems yields its problems one by one, so a bad ratio does
 * not hide a bad tag further down. The split matters because the slots for named characters are
 * counted network by network.
 */
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tools;

/// <summary>The population's design keeps to what the spawner counts on: ratios that leave the cars room, passers-by each of their
/// own tag, and named slots on the start's walkways for the whole roster.</summary>
public sealed class PopulationCheck : IContentCheck
{
    public const string File = "config/town-population";

    public string Subject => "the town's population";

    /// <summary>The roster: every named character of the town.</summary>
    public static int RosterSize => Enum.GetValues<CharacterType>().Count(type => type != CharacterType.None);

    public void Run(ContentStore content, CheckReport report) => report.Try(File + ".json", () =>
    {
        var design = content.Load<PopulationDesign>(File);
        foreach (var problem in FindProblems(design, Networks(DefaultRoadRuns.Read(content))))
            report.Error(File + ".json", problem);
        report.Count("car and passer-by tags", design.CarTags.Count + design.CharactersTag.Count);
    });

    /// <param name="walkways">The sizes of the walkway networks that a new town starts with.</param>
    public static IEnumerable<string> FindProblems(PopulationDesign design, IReadOnlyList<int> walkways)
    {
        if (design.CarRatio is < 0 or >= 1)
            yield return $"carRatio {design.CarRatio} must be at least 0 and below 1, or the cars fill their roads";
        foreach (var (name, ratio) in new[] { ("peopleRatio", design.PeopleRatio), ("necessaryPeopleRatio", design.NecessaryPeopleRatio) })
        {
            if (ratio is < 0 or > 1)
                yield return $"{name} {ratio} must lie between 0 and 1";
        }

        if (design.CarTags.Count == 0 || design.CarTags.Any(string.IsNullOrWhiteSpace))
            yield return "carTags must name at least one car, and no empty tag";
        // Blank tags are passed over here, since the check above has reported them already.
        foreach (var tag in design.CarTags.Where(tag => !string.IsNullOrWhiteSpace(tag) && !CarTemplates.Kinds.Contains(tag)))
            yield return $"the car \"{tag}\" is no kind of car of the town ({string.Join(", ", CarTemplates.Kinds)})";
        if (design.CharactersTag.Count == 0)
            yield return "charactersTag must name at least one passer-by";
        foreach (var tag in design.CharactersTag.Where(tag => PopulationManager.FindType(tag) == CharacterType.None))
            yield return $"the passer-by \"{tag}\" is no walker of the town (the case counts)";
        foreach (var tag in design.CharactersTag.GroupBy(tag => tag).Where(group => group.Count() > 1))
            yield return $"the passer-by \"{tag.Key}\" is listed twice, and a tag walks only once";

        // Each network rounds its own share, with halves going to the even number, so the sum can
        // fall short of the share of all cells together. At a ratio of 0.25, networks of 10 and 2
        // cells give 2.5 and 0.5, rounded to 2 and 0: 2 slots, where 12 cells in one network give
        // 3. The cap keeps a ratio above 1, reported earlier, from giving more slots than cells.
        var slots = walkways.Sum(size => Math.Min((int)MathF.Round(design.NecessaryPeopleRatio * size), size));
        if (slots < RosterSize)
        {
            yield return $"necessaryPeopleRatio {design.NecessaryPeopleRatio} gives the start's walkways ({string.Join(", ", walkways)} "
                + $"tiles) {slots} named characters, and the roster has {RosterSize}: the last would never come";
        }

        string[] parents = [design.Parents.Cars, design.Parents.People, design.Parents.Birds];
        if (parents.Any(string.IsNullOrWhiteSpace) || parents.Distinct().Count() < parents.Length)
            yield return "the parents of cars, people and birds need three names of their own";
    }

    /// <summary>The sizes of the networks that the cells make, side by side.</summary>
    public static List<int> Networks(IReadOnlyList<Point2INT> cells)
    {
        // Holds the cells that no network has claimed yet; as a set, it also makes a repeated cell
        // count once.
        var left = cells.ToHashSet();
        var sizes = new List<int>();
        foreach (var start in cells)
        {
            if (!left.Remove(start))
                continue;
            var (size, open) = (0, new Stack<Point2INT>([start]));
            while (open.TryPop(out var cell))
            {
                size++;
                foreach (var next in new[] { new Point2INT(1, 0), new(0, 1), new(-1, 0), new(0, -1) }.Select(step => cell + step))
                {
                    // A cell leaves the set when it is pushed, not when it is popped, so two
                    // neighbours cannot both push it and size counts it once. Only cells that
                    // share a side connect: (0,0), (1,0) and (2,1) make networks of 2 and 1.
                    if (left.Remove(next))
                        open.Push(next);
                }
            }

            sizes.Add(size);
        }

        return sizes;
    }
}
