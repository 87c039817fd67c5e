/*
 * Compares the character table with the records that SceneCharacters gives, which are the measure
 * throughout. FindProblems goes over the rows first, handing each one with a known type to
 * RowProblems, then names the characters that no row covered, and last has ArtProblems look for
 * each record's rig, clips and button picture. The set of types seen links the first two steps, so
 * missing rows can be told only after the whole table is read.
 */
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tools;

/// <summary>
/// The roster's table names each of the twelve characters once, by its pool tag, with a level that the town reaches and a written
/// Persian name; and each character has a portrait with every clip that the dialog box may ask of it, and a quest-button picture.
/// </summary>
public sealed class RosterCheck : IContentCheck
{
    /// <summary>The passers-by: the random walkers are drawn from their tags, so the roster keeps them out of the named places.</summary>
    public static IReadOnlyList<CharacterType> PassersBy { get; } = [CharacterType.OldMan, CharacterType.Lady, CharacterType.Kid];

    /// <summary>Who must walk the town from which level on: the givers of the first quests.</summary>
    public static IReadOnlyDictionary<CharacterType, int> FirstQuestLevels { get; } = new Dictionary<CharacterType, int>
    {
        [CharacterType.Vadud] = 3,
        [CharacterType.Zori] = 4,
    };

    public string Subject => "the town's characters";

    public void Run(ContentStore content, CheckReport report)
    {
        var file = DatabaseCharacterProperties.Folder + DatabaseCharacterProperties.DefaultTable + ".csv";
        report.Try(file, () =>
        {
            var rows = CSVHelper.ParseText(content.ReadText(file));
            foreach (var problem in FindProblems(rows, content))
                report.Error(file, problem);
            report.Count("named characters", rows.Count);
        });
    }

    public static IEnumerable<string> FindProblems(IReadOnlyList<CsvRow> rows, ContentStore content)
    {
        var records = DatabaseCharacterProperties.SceneCharacters().ToDictionary(record => record.CharacterType);
        var seen = new HashSet<CharacterType>();
        foreach (var (index, row) in rows.Index())
        {
            var at = $"line {index + 2}";
            if (!row.TryGet(DatabaseCharacterProperties.CHARACTER_TYPE_HEADER, out var cell) || cell is not int number)
            {
                yield return $"{at}: \"{DatabaseCharacterProperties.CHARACTER_TYPE_HEADER}\" is not a whole number";
                continue;
            }

            // The cast accepts whatever number the cell holds, so the lookup in the records
            // decides whether it is a character.
            var type = (CharacterType)number;
            if (!records.TryGetValue(type, out var record))
            {
                yield return $"{at}: {number} is no character's type (1001 to 1012)";
                continue;
            }

            // A second row for a character is reported and still checked, so its own mistakes show
            // as well.
            if (!seen.Add(type))
                yield return $"{at}: {type} ({number}) has a row already";
            foreach (var problem in RowProblems(row, record))
                yield return $"{at}, {type}: {problem}";
        }

        // Rows skipped above never enter the set, so a character whose type cell is mistyped is
        // also reported here as having no row.
        foreach (var missing in records.Keys.Where(type => !seen.Contains(type)))
            yield return $"{missing} ({(int)missing}) has no row";
        var rigs = content.RigNames().ToHashSet();
        // The art is checked from the records, not the rows, so a character without a row has its
        // pictures checked too.
        foreach (var record in records.Values)
        {
            foreach (var problem in ArtProblems(record, rigs, content))
                yield return $"{record.CharacterType}: {problem}";
        }
    }

    /// <summary>Every clip that the dialog box may play on the character's portrait.</summary>
    public static IEnumerable<string> PortraitClips(CharacterType type) =>
        Enum.GetValues<CharacterState>()
            .Select(mood => CharacterSkeletonController.MoodClip(type, mood))
            .Append(CharacterSkeletonController.ListeningClip)
            .Append(new CharacterData().GetAnimationName(CharacterState.None))
            .Append(new CharacterData().PopUpAnimation)
            .Distinct();

    private static IEnumerable<string> RowProblems(CsvRow row, CharacterData record)
    {
        // A cell may hold a number as well as text, hence ToString; an absent one leaves null,
        // which the message shows as empty quotes.
        var name = row.TryGet(DatabaseCharacterProperties.CHARACTER_NAME_HEADER, out var tag) ? tag.ToString() : null;
        if (name != record.Name)
            yield return $"the name is \"{name}\", not the pool tag \"{record.Name}\"";

        if (!row.TryGet(DatabaseCharacterProperties.CHARACTER_CORE_LEVEL, out var cell) || cell is not int level)
        {
            yield return $"\"{DatabaseCharacterProperties.CHARACTER_CORE_LEVEL}\" is not a whole number";
        }
        else
        {
            if (level is < 0 or > DatabaseCharacterProperties.MaxCoreLevel)
                yield return $"the level {level} is not within 0 to {DatabaseCharacterProperties.MaxCoreLevel}";
            // A lower level passes, since the character then arrives sooner: Zori may have 4 or
            // less, and 5 is reported.
            if (FirstQuestLevels.TryGetValue(record.CharacterType, out var by) && level > by)
                yield return $"gives a first quest, so lives in the town by level {by}, not from {level}";
            if (PassersBy.Contains(record.CharacterType) && level != DatabaseCharacterProperties.MaxCoreLevel)
                yield return $"walks the town as a passer-by, so its level is {DatabaseCharacterProperties.MaxCoreLevel}, not {level}";
        }

        var persian = row.TryGet(DatabaseCharacterProperties.CHARACTER_PERSIAN_NAME_HEADER, out var text) ? text.ToString() ?? "" : "";
        // One letter from U+0600 to U+06FF is enough, and an absent name, read as empty, fails.
        // The Arabic ye and kaf lie in that range too, so the next check has to look for them by
        // themselves.
        if (!persian.Any(letter => letter is >= '\u0600' and <= '\u06ff'))
            yield return $"the Persian name \"{persian}\" has no Persian letter";
        if (persian.IndexOfAny(['\u064a', '\u0643']) >= 0)
            yield return $"the Persian name \"{persian}\" has an Arabic ye or kaf, not the Persian ی or ک";
    }

    private static IEnumerable<string> ArtProblems(CharacterData record, HashSet<string> rigs, ContentStore content)
    {
        // The rig is opened only if its name is listed; the button picture below is checked either
        // way.
        if (!rigs.Contains(record.Skeleton))
        {
            yield return $"there is no portrait rig \"{record.Skeleton}\"";
        }
        else
        {
            var clips = content.Rig(record.Skeleton).Clips;
            foreach (var clip in PortraitClips(record.CharacterType).Where(clip => !clips.ContainsKey(clip)))
                yield return $"the portrait \"{record.Skeleton}\" has no clip \"{clip}\"";
        }

        if (!content.Exists($"art/{record.uiSprite}.svg"))
            yield return $"there is no button picture \"art/{record.uiSprite}.svg\"";
    }
}
