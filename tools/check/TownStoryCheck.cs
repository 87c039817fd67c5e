using System.Text.RegularExpressions;
using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tools;

/// <summary>
/// The town's story keeps to what the dialog box, the tutorials and the quests count on: every line a speaker among its four places
/// and a conversation that ends, the lines that the tutorials and scenes ask for there, no player's name before it is asked, and
/// quests that the town can give: each goal once, at a level where it is on sale and its giver walks the town, one part after another.
/// </summary>
public sealed partial class TownStoryCheck : IContentCheck
{
    /// <summary>The steps of every counted quest.</summary>
    public const int CountedSteps = 3;

    /// <summary>Quests given from this many levels won on may name the player: the name is asked at level 4, the visit before.</summary>
    public const int NamedFromLevelsWon = 4;

    /// <summary>Letters that a hint bubble holds: two or three rows of about 40.</summary>
    public const int BubbleLetters = 80;

    /// <summary>Letters that a speech bubble holds, as for the walkers' remarks.</summary>
    public const int CommentLetters = 60;

    /// <summary>Letters that an answer's button holds.</summary>
    public const int AnswerLetters = 30;

    /// <summary>The tutorials' single lines, each shown in the hint bubble: the first run's seven, the shop tutorial's two, the quest
    /// and name tutorials', the idle nudges, the item-moving tutorial's five and the three power-up hints.</summary>
    public static IReadOnlyList<int> BubbleLines { get; } =
        [101, 102, 103, 104, 105, 106, 107, 115, 116, 120, 125, 130, 131, 132, 160, 161, 162, 163, 164, 170, 171, 172];

    /// <summary>The conversations that the tutorials and story scenes play in the dialog box, with who speaks them: the welcome's two
    /// in that order, the shop tutorial's, the harbour's of Zori and Vadud alone, and the birds'.</summary>
    public static IReadOnlyDictionary<int, CharacterType[]?> Conversations { get; } = new Dictionary<int, CharacterType[]?>
    {
        [140] = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu],
        [157] = [CharacterType.Abdu, CharacterType.Vadud, CharacterType.Zori],
        [110] = null,
        [180] = null,
        [1118] = null,
    };

    /// <summary>The lines and conversations shown before the player is asked for a name: the first run's, the shop, quest and name
    /// tutorials' and the idle nudges, which run up to level 6.</summary>
    public static IReadOnlyList<int> Unnamed { get; } =
        [101, 102, 103, 104, 105, 106, 107, 140, 157, 110, 115, 116, 120, 125, 130, 131, 132];

    private static readonly CharacterType[] HarbourPair = [CharacterType.Zori, CharacterType.Vadud];

    public string Subject => "the town's story";

    public void Run(ContentStore content, CheckReport report)
    {
        var dialogs = DialogsContainer.File + ".json";
        var quests = QuestPropertiesContainer.File + ".json";
        report.Try(dialogs, () =>
        {
            var lines = content.Load<DialogsContainer>(DialogsContainer.File).Dialogs;
            var questions = content.Load<StoryQuestionsData>(StoryQuestionsData.File).StoryQuestionData;
            foreach (var problem in FindLineProblems(lines, questions))
                report.Error(dialogs, problem);
            report.Count("lines of dialog", lines.Count);
            report.Try(quests, () =>
            {
                var design = content.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;
                var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
                foreach (var problem in FindQuestProblems(design, lines, questions, buildings, Roster(content)))
                    report.Error(quests, problem);
                foreach (var id in Unplayed(lines, design, questions))
                    report.Note(dialogs, $"line {id} belongs to no conversation that the game plays");
                report.Count("quests", design.Count);
            });
        });
    }

    /// <summary>Each line once, with four characters and four moods, said by one of them in Persian, leading to a line that there is
    /// or to 0; the tutorials' and scenes' lines there as they use them; and each question asked on a conversation's last line.</summary>
    public static IEnumerable<string> FindLineProblems(IReadOnlyList<Utterance> lines, IReadOnlyList<StoryQuestionData> questions)
    {
        foreach (var repeated in lines.GroupBy(line => line.Id).Where(group => group.Count() > 1))
            yield return $"the line id {repeated.Key} is used {repeated.Count()} times";
        var byId = lines.DistinctBy(line => line.Id).ToDictionary(line => line.Id);
        foreach (var line in lines)
        {
            foreach (var problem in OwnProblems(line, byId))
                yield return $"line {line.Id} {problem}";
        }

        foreach (var cycle in Cycles(byId))
            yield return $"the lines {string.Join(" -> ", cycle)} come round again and never end";

        foreach (var id in BubbleLines)
        {
            if (!byId.TryGetValue(id, out var line))
                yield return $"line {id}, a tutorial's bubble, is missing";
            else if (line.nextDialogId != 0)
                yield return $"line {id} is a tutorial's bubble, shown alone, so its nextDialogId is 0";
            else if (Letters(line._dialogText) > BubbleLetters)
                yield return $"line {id} has {Letters(line._dialogText)} letters, more than the hint bubble's {BubbleLetters}";
        }

        foreach (var (start, speakers) in Conversations)
        {
            var talk = Walk(byId, start);
            if (talk.Count == 0)
                yield return $"the conversation {start}, which a tutorial or a scene plays, is missing";
            else if (speakers is not null && !talk.Select(line => line.MainCharacter).SequenceEqual(speakers))
                yield return $"the welcome {start} is said by {string.Join(", ", speakers)} in turn, as the first run's steps count on";
            else if (start == 180 && talk.Any(line => !HarbourPair.Contains(line.MainCharacter)))
                yield return "the harbour's conversation 180 is Zori's and Vadud's, the two whom its scene brings there";
        }

        foreach (var id in Unnamed.Where(id => Walk(byId, id).Any(line => line._dialogText.Contains('@'))))
            yield return $"the conversation {id} is shown before the player is asked for a name, so it has no at sign";

        foreach (var problem in QuestionProblems(questions, byId))
            yield return problem;
    }

    /// <summary>
    /// Quests that the town can give and the player can finish: ids and goals once, the quest tutorial's first; a decoration on sale by
    /// its level and in the build shop's tab for it, with a closing conversation; a part 1 to 4 of a large building, on sale by then and
    /// after the quest of the part before it; 1 or 3 steps; a giver of the roster who walks the town by then; four Persian texts, with
    /// no player's name before it is asked; and conversations that there are.
    /// </summary>
    public static IEnumerable<string> FindQuestProblems(
        IReadOnlyList<QuestProperties> quests,
        IReadOnlyList<Utterance> lines,
        IReadOnlyList<StoryQuestionData> questions,
        PropertiesContainer buildings,
        IReadOnlyDictionary<CharacterType, int> roster)
    {
        if (quests.Count == 0 || !IsQuestTutorials(quests[0]))
            yield return "the first quest must be the quest tutorial's: id 1, Vadud's cypress (104) after 2 levels won, one to place";
        foreach (var repeated in quests.GroupBy(quest => quest.Id).Where(group => group.Count() > 1))
            yield return $"the quest id {repeated.Key} is used {repeated.Count()} times";
        foreach (var goal in quests.GroupBy(quest => (quest.ItemType, quest.UnitType)).Where(group => group.Count() > 1))
            yield return $"the quests {string.Join(" and ", goal.Select(quest => quest.Id))} ask for the same goal";

        var decorations = buildings.Items.ToDictionary(item => item.Type);
        var units = buildings.Units.ToDictionary(unit => unit.Type);

        // The quest repair hands a quest id that it finds among the buildings' ids on as a decoration's type: an id that is a
        // decoration's type would complete that decoration's quest.
        foreach (var quest in quests.Where(quest => quest.Id <= 0 || decorations.ContainsKey(quest.Id)))
            yield return $"the quest id {quest.Id} is {(quest.Id <= 0 ? "not above 0" : "a decoration's type")}";
        var byId = lines.DistinctBy(line => line.Id).ToDictionary(line => line.Id);
        foreach (var quest in quests)
        {
            var goal = quest.QuestType == QuestType.ShopItem
                ? DecorationProblems(quest, decorations)
                : PartProblems(quest, quests, units);
            foreach (var problem in goal.Concat(GiverProblems(quest, roster)).Concat(TextProblems(quest, byId, questions)))
                yield return $"quest {quest.Id} {problem}";
        }
    }

    /// <summary>The lines that no tutorial, scene, quest or question reaches.</summary>
    public static IEnumerable<int> Unplayed(
        IReadOnlyList<Utterance> lines, IReadOnlyList<QuestProperties> quests, IReadOnlyList<StoryQuestionData> questions)
    {
        var byId = lines.DistinctBy(line => line.Id).ToDictionary(line => line.Id);
        var starts = BubbleLines.Concat(Conversations.Keys)
            .Concat(quests.SelectMany(quest => new[] { quest.StartBeforeDialogId, quest.AfterDialogId }))
            .Concat(questions.SelectMany(question => new[] { question.answer1Id, question.answer2Id }));
        var played = starts.SelectMany(start => Walk(byId, start)).Select(line => line.Id).ToHashSet();
        return lines.Select(line => line.Id).Where(id => !played.Contains(id));
    }

    /// <summary>The level from which each character walks the town, from the roster's table; the rows that it can't read are the
    /// roster check's to report.</summary>
    public static IReadOnlyDictionary<CharacterType, int> Roster(ContentStore content)
    {
        var table = DatabaseCharacterProperties.Folder + DatabaseCharacterProperties.DefaultTable + ".csv";
        var rows = CSVHelper.ParseText(content.ReadText(table));
        var levels = new Dictionary<CharacterType, int>();
        foreach (var row in rows)
        {
            if (row.TryGet(DatabaseCharacterProperties.CHARACTER_TYPE_HEADER, out var type) && type is int number
                && row.TryGet(DatabaseCharacterProperties.CHARACTER_CORE_LEVEL, out var cell) && cell is int level)
                levels.TryAdd((CharacterType)number, level);
        }

        return levels;
    }

    /// <summary>The conversation from a line as the dialog table cuts it: up to the line whose next is 0, or to a break.</summary>
    private static List<Utterance> Walk(IReadOnlyDictionary<int, Utterance> byId, int start)
    {
        var talk = new List<Utterance>();
        for (var id = start; byId.TryGetValue(id, out var line) && talk.All(taken => taken.Id != id); id = line.nextDialogId)
        {
            talk.Add(line);
            if (line.nextDialogId == 0)
                break;
        }

        return talk;
    }

    private static IEnumerable<string> OwnProblems(Utterance line, IReadOnlyDictionary<int, Utterance> byId)
    {
        if (line.Id <= 0)
            yield return "has an id that is not above 0";
        if (line.CharacterTypes.Length != Utterance.Slots || line.States.Length != Utterance.Slots)
            yield return $"has {line.CharacterTypes.Length} characters and {line.States.Length} moods, not the dialog box's four of each";
        if (line.MainCharacter == CharacterType.None || !line.CharacterTypes.Contains(line.MainCharacter))
            yield return $"is said by {line.MainCharacter}, who is not among its characters";
        foreach (var twice in line.CharacterTypes.Where(type => type != CharacterType.None).GroupBy(type => type).Where(g => g.Count() > 1))
            yield return $"shows {twice.Key} in {twice.Count()} places at once";
        foreach (var problem in PersianProblems(line._dialogText))
            yield return problem;
        if (line.nextDialogId != 0 && !byId.ContainsKey(line.nextDialogId))
            yield return $"leads to line {line.nextDialogId}, which is missing: a conversation ends with nextDialogId 0";
    }

    private static IEnumerable<List<int>> Cycles(IReadOnlyDictionary<int, Utterance> byId)
    {
        var told = new HashSet<int>();
        foreach (var start in byId.Keys.Order())
        {
            var path = new List<int>();
            for (var id = start; byId.TryGetValue(id, out var line) && id != 0; id = line.nextDialogId)
            {
                var at = path.IndexOf(id);
                if (at >= 0)
                {
                    var cycle = path[at..];
                    if (told.Add(cycle.Min()))
                        yield return [.. cycle, id];
                    break;
                }

                path.Add(id);
            }
        }
    }

    private static IEnumerable<string> QuestionProblems(
        IReadOnlyList<StoryQuestionData> questions, IReadOnlyDictionary<int, Utterance> byId)
    {
        foreach (var repeated in questions.GroupBy(question => question.id).Where(group => group.Count() > 1))
            yield return $"line {repeated.Key} asks {repeated.Count()} questions, and the dialog box shows only the last";
        foreach (var question in questions)
        {
            var at = $"the question on line {question.id}";
            if (!byId.TryGetValue(question.id, out var line))
                yield return $"{at}: the line is missing";
            else if (line.nextDialogId != 0)
                yield return $"{at}: a question is asked on a conversation's last line, and this one leads to {line.nextDialogId}";
            foreach (var (answer, next) in new[] { (question.answer1, question.answer1Id), (question.answer2, question.answer2Id) })
            {
                foreach (var problem in PersianProblems(answer))
                    yield return $"{at}: the answer {problem}";
                if (Letters(answer) > AnswerLetters)
                    yield return $"{at}: the answer \"{answer}\" has more letters than its button's {AnswerLetters}";
                if (!byId.ContainsKey(next))
                    yield return $"{at}: the answer \"{answer}\" leads to line {next}, which is missing";
            }
        }
    }

    private static bool IsQuestTutorials(QuestProperties quest) =>
        quest is
        {
            Id: 1, Character: CharacterType.Vadud, QuestType: QuestType.ShopItem, UnitType: -1, ItemType: 104, CoreLevel: 2, Count: 1,
        };

    private static IEnumerable<string> DecorationProblems(QuestProperties quest, IReadOnlyDictionary<int, ItemProperties> decorations)
    {
        if (quest.UnitType != -1)
            yield return $"asks for a decoration, so its unitType is -1, not {quest.UnitType}";
        if (quest.AfterDialogId <= 0)
            yield return "asks for a decoration, so it has a closing conversation (afterDialogId)";
        if (quest.Count is not (1 or CountedSteps))
            yield return $"counts {quest.Count} steps: a quest has one, or {CountedSteps} as every counted quest";
        if (!decorations.TryGetValue(quest.ItemType, out var item) || item.BuildingType != BuildingType.Item || item.Price <= 0)
        {
            yield return $"asks for the item type {quest.ItemType}, which is no decoration on sale";
            yield break;
        }

        if (quest.CoreLevel < item.MinCoreLevel)
            yield return $"is given after {quest.CoreLevel} levels won, before {item.Name} is sold at {item.MinCoreLevel}";
        var tab = HUDBuildManager.TabOfQuestLevel(quest.CoreLevel);
        if (tab != item.Zone - 1)
            yield return $"is given after {quest.CoreLevel} levels won, when the build shop opens it on zone {tab + 1}'s tab, " +
                $"but {item.Name} is sold in zone {item.Zone}";
    }

    private static IEnumerable<string> PartProblems(
        QuestProperties quest, IReadOnlyList<QuestProperties> quests, IReadOnlyDictionary<int, UnitProperties> units)
    {
        if (quest.Count != 1)
            yield return $"asks for a part, which is unlocked once, so its count is 1, not {quest.Count}";
        if (quest.ItemType is < 1 or > 4)
        {
            yield return $"asks for part {quest.ItemType}; a large building has the parts 1 to 4";
            yield break;
        }

        if (!units.TryGetValue(quest.UnitType, out var unit) || unit.parts.FirstOrDefault(p => p.Type == quest.ItemType) is not { } part)
        {
            yield return $"asks for part {quest.ItemType} of {quest.UnitType}, which is no large building";
            yield break;
        }

        if (quest.CoreLevel < part.RequiredCoreLevel)
            yield return $"is given after {quest.CoreLevel} levels won, before the {part.Name} of {unit.Name} is sold at " +
                $"{part.RequiredCoreLevel}";
        var before = quests.FirstOrDefault(other => other.QuestType == QuestType.UnitItem && other.UnitType == quest.UnitType
            && other.ItemType == quest.ItemType - 1);
        if (before is not null && before.CoreLevel > quest.CoreLevel)
            yield return $"asks for part {quest.ItemType} of {unit.Name} after {quest.CoreLevel} levels won, before quest {before.Id} " +
                $"asks for part {before.ItemType} at {before.CoreLevel}";
    }

    private static IEnumerable<string> GiverProblems(QuestProperties quest, IReadOnlyDictionary<CharacterType, int> roster)
    {
        foreach (var (role, who) in new[] { ("is given by", quest.Character), ("shows in its popup", quest.PopUpCharacter) })
        {
            if (!roster.ContainsKey(who) || RosterCheck.PassersBy.Contains(who))
                yield return $"{role} {who}, who is no named character of the roster";
        }

        // A quest is given from the level after its levels won; its giver must walk the town by then to carry the bubble.
        if (roster.TryGetValue(quest.Character, out var from) && from > quest.CoreLevel + 1)
            yield return $"is given from level {quest.CoreLevel + 1} by {quest.Character}, who walks the town only from level {from}";
    }

    private static IEnumerable<string> TextProblems(
        QuestProperties quest, IReadOnlyDictionary<int, Utterance> byId, IReadOnlyList<StoryQuestionData> questions)
    {
        var texts = new[]
        {
            (nameof(quest.BeforePopUpText), quest.BeforePopUpText, int.MaxValue),
            (nameof(quest.AfterPopUpText), quest.AfterPopUpText, int.MaxValue),
            (nameof(quest.BeforeComment), quest.BeforeComment, CommentLetters),
            (nameof(quest.AfterComment), quest.AfterComment, CommentLetters),
        };
        foreach (var (name, text, most) in texts)
        {
            foreach (var problem in PersianProblems(text))
                yield return $"{name} {problem}";
            if (Letters(text) > most)
                yield return $"{name} has {Letters(text)} letters, more than a speech bubble's {most}";
        }

        var talks = new List<(string Name, int Start)>();
        var conversations = new[] { ("opening", quest.StartBeforeDialogId), ("closing", quest.AfterDialogId) };
        foreach (var (name, start) in conversations.Where(pair => pair.Item2 > 0))
        {
            var talk = Walk(byId, start);
            if (talk.Count == 0)
                yield return $"has the {name} conversation {start}, which is missing";
            talks.Add((name, start));
            if (talk.Count > 0 && questions.FirstOrDefault(question => question.id == talk[^1].Id) is { } asked)
                talks.AddRange([($"{name}'s follow-up", asked.answer1Id), ($"{name}'s follow-up", asked.answer2Id)]);
        }

        if (quest.CoreLevel >= NamedFromLevelsWon)
            yield break;
        if (texts.Any(text => text.Item2.Contains('@')))
            yield return $"is given after {quest.CoreLevel} levels won, before the player's name is known, so its texts have no at sign";
        foreach (var (name, start) in talks.Where(talk => Walk(byId, talk.Start).Any(line => line._dialogText.Contains('@'))))
            yield return $"is given before the player's name is known, so its {name} conversation {start} has no at sign";
    }

    private static IEnumerable<string> PersianProblems(string text)
    {
        if (!Persian().IsMatch(text))
            yield return $"\"{text}\" has no Persian text";
        if (text.IndexOfAny(['\u064a', '\u0649', '\u0643']) >= 0)
            yield return $"\"{text}\" has an Arabic ye or kaf, not the Persian ی or ک";
    }

    private static int Letters(string text) => text.Count(letter => letter != '\u200c');

    [GeneratedRegex(@"\p{IsArabic}")]
    private static partial Regex Persian();
}
