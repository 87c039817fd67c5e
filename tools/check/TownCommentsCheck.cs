/*
 * Checks the lines of the buildings' scenes against the building design and the quests. Run loads
 * the three containers and hands them to static finders that yield problems as text or, for
 * quests, the records themselves, so the rules need no content store or report. Lines are joined
 * to buildings by buildingId and uniItem, where -1 means a decoration and 0 to 3 a part, one less
 * than the part's own Type. Spot geometry is left to TownEconomyCheck.IsBeside, so parts here and
 * decorations there are held to one rule.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tools;

/// <summary>
/// The lines of a finished building's scene and the spots its speakers stand on: each line about a decoration or part that there is,
/// in Persian, said by a character of the groups; no more speakers at a building than three or than its spots; and a part's spots
/// beside the footprint, apart from the other parts'.
/// </summary>
public sealed partial class TownCommentsCheck : IContentCheck
{
    /// <summary>Who gathers at the buildings: Zori, Vadud, Abdu, the architect, Shirin, Delroba and Mehrdad.</summary>
    public static IReadOnlySet<CharacterType> Speakers { get; } = new HashSet<CharacterType>
    {
        CharacterType.Zori, CharacterType.Vadud, CharacterType.Abdu, CharacterType.Architect, CharacterType.Shirin,
        CharacterType.Delroba, CharacterType.Mehrdad,
    };

    public string Subject => "the lines of the buildings' scenes";

    public void Run(ContentStore content, CheckReport report)
    {
        var file = CharacterMindCommentsContainer.File + ".json";
        report.Try(file, () =>
        {
            var comments = content.Load<CharacterMindCommentsContainer>(CharacterMindCommentsContainer.File).Comments;
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            // FindProblems is an iterator: its checks run only as this loop pulls them, and so
            // inside the delegate given to Try.
            foreach (var problem in FindProblems(comments, buildings))
                report.Error(file, problem);
            var quests = content.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;
            // A quest without lines is a note, not an error, since its building can still be
            // finished; only the scene is missing.
            foreach (var quest in Unspoken(comments, quests))
                report.Note(file, $"the building of quest {quest.Id} has no lines, so finishing it plays no scene");
            report.Count("lines of the buildings' scenes", comments.Count);
        });

        // Spots are written in the design, not with the lines, so their problems are reported
        // against that file.
        var design = PropertiesContainer.File + ".json";
        report.Try(design, () =>
        {
            foreach (var problem in FindSpotProblems(content.Load<PropertiesContainer>(PropertiesContainer.File)))
                report.Error(design, problem);
        });
    }

    /// <summary>
    /// The checks are independent, so one line can yield several problems. Repeated ids come first,
    /// then each line by itself, then the lines grouped by what they are about.
    /// </summary>
    public static IEnumerable<string> FindProblems(IReadOnlyList<CharacterMindComment> comments, PropertiesContainer buildings)
    {
        foreach (var repeated in comments.GroupBy(comment => comment.id).Where(group => group.Count() > 1))
            yield return $"the line id {repeated.Key} is used {repeated.Count()} times";
        foreach (var line in comments)
        {
            if (!Speakers.Contains(line.character))
                yield return $"line {line.id} is said by {line.character}, who is not among the groups' characters";
            if (!line.mainCharacters.Contains(line.character))
                yield return $"line {line.id}: {line.character} is not among its mainCharacters";
            if (!Persian().IsMatch(line.comment))
                yield return $"line {line.id} has no Persian text";
        }

        // The key needs both values: a large building's id is shared by its parts, and each part
        // has its own scene and spots.
        foreach (var building in comments.GroupBy(comment => (comment.buildingId, comment.uniItem)))
        {
            var (id, part) = building.Key;
            var name = part == -1 ? $"the decoration {id}" : $"part {part + 1} of {id}";
            // Null means that no such building exists. A count of 0 still matches and goes on to
            // the spot comparison below, which then reports it, as a group has at least one
            // speaker.
            if (SpotsOf(buildings, id, part) is not { } spots)
            {
                yield return $"{name}, which the lines {string.Join(", ", building.Select(line => line.id))} are about, is not a building";
                continue;
            }

            // Characters are counted, not lines: five lines shared by two characters need two
            // spots.
            var speakers = building.Select(line => line.character).Distinct().Count();
            if (speakers > 3)
                yield return $"{name} has {speakers} speakers, and a scene places three at most";
            if (speakers > spots)
                yield return $"{name} has {speakers} speakers and only {spots} spots to stand on";
        }
    }

    /// <summary>A part's spots are one to three, each beside the footprint, and no part's spot is another's.</summary>
    public static IEnumerable<string> FindSpotProblems(PropertiesContainer buildings)
    {
        foreach (var unit in buildings.Units)
        {
            foreach (var part in unit.parts.Where(part => part.Spots is { Count: > 3 }))
                yield return $"the part {part.Name} of {unit.Name} has {part.Spots!.Count} spots for characters, not 1 to 3";
            foreach (var (part, spot) in unit.parts.SelectMany(part => (part.Spots ?? []).Select(spot => (part, spot))))
            {
                // For a footprint 4 cells wide, with y inside it, x = 4.5 passes, while 4 is still
                // on the footprint and 5.5 is too far.
                if (!TownEconomyCheck.IsBeside(spot, unit))
                    yield return $"the spot ({Text(spot)}) of the part {part.Name} of {unit.Name} is not beside its footprint";
            }

            // Spots are compared as text because lists of floats would be grouped by reference.
            // Grouping stays within one unit, since spots are measured from that unit's origin.
            var shared = unit.parts.SelectMany(part => (part.Spots ?? []).Select(spot => (part.Name, Spot: Text(spot))))
                .GroupBy(pair => pair.Spot).Where(group => group.Count() > 1);
            foreach (var spot in shared)
                yield return $"the parts {string.Join(" and ", spot.Select(pair => pair.Name))} of {unit.Name} share the spot ({spot.Key})";
        }
    }

    /// <summary>The quests whose decoration or part has no lines.</summary>
    public static IEnumerable<QuestProperties> Unspoken(
        IReadOnlyList<CharacterMindComment> comments, IReadOnlyList<QuestProperties> quests) =>
        quests.Where(quest => !comments.Any(line => quest.QuestType == QuestType.ShopItem
            ? line.buildingId == quest.ItemType && line.uniItem == -1
            : line.buildingId == quest.UnitType && line.uniItem + 1 == quest.ItemType));

    /// <summary>
    /// Gives the number of spots, or null when the id, the part or the kind of building doesn't
    /// match. Parts count from 0 here and from 1 in Type, so part 2 looks up Type 3. A part that
    /// exists without spots gives 0, not null.
    /// </summary>
    private static int? SpotsOf(PropertiesContainer buildings, int id, int part) => part switch
    {
        -1 => buildings.Items.FirstOrDefault(item => item.Type == id && item.BuildingType == BuildingType.Item)?.Spots.Count,
        >= 0 and <= 3 => buildings.Units.FirstOrDefault(unit => unit.Type == id)?.parts.FirstOrDefault(p => p.Type == part + 1) is { } p
            ? p.Spots?.Count ?? 0
            : null,
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so it can't be confused with the
    /// comma between coordinates.
    /// </summary>
    private static string Text(IReadOnlyList<float> spot) => string.Join(", ", spot.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// One character of Unicode's Arabic block, which holds the Persian letters, is enough for a
    /// match, so a line may also contain Latin text or digits.
    /// </summary>
    [GeneratedRegex(@"\p{IsArabic}")]
    private static partial Regex Persian();
}
