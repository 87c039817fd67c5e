using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tests;

/// <summary>The story's check passes the game's own lines and quests and refuses, one fault at a time, what the dialog box, the
/// tutorials or the quests could not play.</summary>
public sealed class StoryCheckTests
{
    /// <summary>
    /// Shared by the tests of this class, so it is only read: a test alters the lists that Story()
    /// builds, not what the store gives.
    /// </summary>
    private static readonly ContentStore Content = ContentStore.Default;

    /// <summary>
    /// The ground for the theories below: as the untouched story gives no problem at all, what a
    /// row finds comes from the change it makes.
    /// </summary>
    [Fact]
    public void TheGamesStoryPassesWithEveryLinePlayed()
    {
        var (lines, quests, questions) = Story();

        Assert.Empty(TownStoryCheck.FindLineProblems(lines, questions));
        Assert.Empty(TownStoryCheck.FindQuestProblems(quests, lines, questions, Buildings(), TownStoryCheck.Roster(Content)));
        Assert.Empty(TownStoryCheck.Unplayed(lines, quests, questions));
    }

    /// <summary>
    /// Several rows give only a piece of the message, such as "has an Arabic ye or kaf". A new row
    /// needs its own arm in the switch, since the last arm takes whatever name the others don't;
    /// "answer to nowhere" is the row that gets there.
    /// </summary>
    [Theory]
    [InlineData("repeated line", "the line id 101 is used 2 times")]
    [InlineData("three places", "line 2000 has 3 characters and 4 moods, not the dialog box's four of each")]
    [InlineData("silent speaker", "line 2000 is said by Houtan, who is not among its characters")]
    [InlineData("twice", "line 2000 shows Vadud in 2 places at once")]
    [InlineData("no end", "line 144 leads to line -1, which is missing: a conversation ends with nextDialogId 0")]
    [InlineData("round", "the lines 141 -> 142 -> 141 come round again and never end")]
    [InlineData("Arabic kaf", "has an Arabic ye or kaf")]
    [InlineData("bubble goes on", "line 163 is a tutorial's bubble, shown alone, so its nextDialogId is 0")]
    [InlineData("long bubble", "more than the hint bubble's 80")]
    [InlineData("no bird talk", "the conversation 1118, which a tutorial or a scene plays, is missing")]
    [InlineData("welcome out of turn", "the welcome 140 is said by Vadud, Zori, Abdu in turn")]
    [InlineData("stranger at the harbour", "the harbour's conversation 180 is Zori's and Vadud's")]
    [InlineData("name too soon", "the conversation 157 is shown before the player is asked for a name")]
    [InlineData("question midway", "a question is asked on a conversation's last line")]
    [InlineData("answer to nowhere", "leads to line 9999, which is missing")]
    public void ALineThatTheDialogBoxOrATutorialCantPlayIsRefused(string fault, string problem)
    {
        var (lines, _, questions) = Story();
        // Single throws when the id is missing or there twice, so a row fails at once if the
        // content loses its line.
        var line = (int id) => lines.Single(each => each.Id == id);
        // Puts the copy where the line of the same id stands, which works because Copy keeps the
        // id. An id that isn't in the list gives index -1, and the assignment throws.
        var replace = (Utterance by) => lines[lines.FindIndex(each => each.Id == by.Id)] = by;
        // The arms go just past a limit or break one link: 81 letters against 80, three characters
        // against four moods, 142 sent back to 141, which already leads to 142. The harbour's arm
        // changes the speaker and the places together, because Abdu speaking without being shown
        // would be the silent speaker's fault.
        Action change = fault switch
        {
            "repeated line" => () => lines.Add(line(101)),
            "three places" => () => replace(Copy(line(2000), types: [.. line(2000).CharacterTypes.Take(3)])),
            "silent speaker" => () => replace(Copy(line(2000), speaker: CharacterType.Houtan)),
            "twice" => () => replace(Copy(line(2000), types: BesideVadud(CharacterType.Vadud))),
            "no end" => () => replace(Copy(line(144), next: -1)),
            "round" => () => replace(Copy(line(142), next: 141)),
            "Arabic kaf" => () => replace(Copy(line(2001), text: "كار")),
            "bubble goes on" => () => replace(Copy(line(163), next: 164)),
            "long bubble" => () => replace(Copy(line(106), text: new string('س', 81))),
            "no bird talk" => () => lines.RemoveAll(each => each.Id == 1118),
            "welcome out of turn" => () => replace(Copy(line(141), speaker: CharacterType.Vadud)),
            "stranger at the harbour" =>
                () => replace(Copy(line(183), speaker: CharacterType.Abdu, types: BesideVadud(CharacterType.Abdu))),
            "name too soon" => () => replace(Copy(line(143), text: "@ جان، خوش آمدی.")),
            "question midway" => () => questions[0] = questions[0] with { id = 140 },
            _ => () => questions[0] = questions[0] with { answer2Id = 9999 },
        };
        // Nothing has been altered until here; the switch only picked the action.
        change();

        CheckCases.Finds(problem, TownStoryCheck.FindLineProblems(lines, questions));
    }

    /// <summary>
    /// CoreLevel counts the levels won before the quest is given, so the quest comes one level
    /// later: with CoreLevel 4, the row for Houtan reads "from level 5".
    /// </summary>
    [Theory]
    [InlineData("tutorial quest moved", "the first quest must be the quest tutorial's")]
    [InlineData("repeated id", "the quest id 2 is used 2 times")]
    [InlineData("decoration's id", "the quest id 104 is a decoration's type")]
    [InlineData("same goal", "the quests 3 and 4 ask for the same goal")]
    [InlineData("decoration on a unit", "asks for a decoration, so its unitType is -1, not 232")]
    [InlineData("no closing", "asks for a decoration, so it has a closing conversation")]
    [InlineData("four steps", "counts 4 steps: a quest has one, or 3 as every counted quest")]
    [InlineData("item 0", "asks for the item type 0, which is no decoration on sale")]
    [InlineData("not yet sold", "is given after 6 levels won, before flower-cart is sold at 7")]
    [InlineData("wrong tab", "when the build shop opens it on zone 2's tab, but flower-cart is sold in zone 1")]
    [InlineData("counted part", "asks for a part, which is unlocked once, so its count is 1, not 3")]
    [InlineData("part 5", "asks for part 5; a large building has the parts 1 to 4")]
    [InlineData("part too soon", "before the pool of resort is sold at 5")]
    [InlineData("parts out of turn", "before quest 2 asks for part 2 at 20")]
    [InlineData("passer-by", "is given by OldMan, who is no named character of the roster")]
    [InlineData("giver not yet there", "is given from level 5 by Houtan, who walks the town only from level 25")]
    [InlineData("long comment", "more than a speech bubble's 60")]
    [InlineData("name in a text", "before the player's name is known, so its texts have no at sign")]
    [InlineData("name in a follow-up", "so its closing's follow-up conversation")]
    [InlineData("missing opening", "has the opening conversation 9999, which is missing")]
    public void AQuestThatTheTownCantGiveOrThePlayerCantFinishIsRefused(string fault, string problem)
    {
        var (lines, quests, questions) = Story();
        var at = (int id) => quests.FindIndex(quest => quest.Id == id);
        // The positions are taken before the change, so they still point at the right quest when
        // an arm gives it another Id.
        var (tutorial, pool, cart) = (at(1), at(2), at(3));
        // An arm puts a changed copy in the quest's place and leaves the loaded quest alone. "same
        // goal" gives quest 4 the item, unit and kind of quest 3, and the values sit next to their
        // limits: 6 levels won against a sale at 7, part 5 of 4, 61 letters against 60.
        Action change = fault switch
        {
            "tutorial quest moved" => () => (quests[0], quests[1]) = (quests[1], quests[0]),
            "repeated id" => () => quests[cart] = quests[cart] with { Id = 2 },
            "decoration's id" => () => quests[cart] = quests[cart] with { Id = 104 },
            "same goal" => () => quests[at(4)] = quests[at(4)] with { ItemType = 153, UnitType = -1, QuestType = QuestType.ShopItem },
            "decoration on a unit" => () => quests[cart] = quests[cart] with { UnitType = 232 },
            "no closing" => () => quests[cart] = quests[cart] with { AfterDialogId = -1 },
            "four steps" => () => quests[cart] = quests[cart] with { Count = 4 },
            "item 0" => () => quests[cart] = quests[cart] with { ItemType = 0 },
            "not yet sold" => () => quests[cart] = quests[cart] with { CoreLevel = 6 },
            "wrong tab" => () => quests[cart] = quests[cart] with { CoreLevel = 150 },
            "counted part" => () => quests[pool] = quests[pool] with { Count = 3 },
            "part 5" => () => quests[pool] = quests[pool] with { ItemType = 5 },
            "part too soon" => () => quests[pool] = quests[pool] with { CoreLevel = 4 },
            "parts out of turn" => () => quests[pool] = quests[pool] with { CoreLevel = 20 },
            "passer-by" => () => quests[pool] = quests[pool] with { Character = CharacterType.OldMan },
            "giver not yet there" => () => quests[pool] = quests[pool] with { Character = CharacterType.Houtan, CoreLevel = 4 },
            "long comment" => () => quests[cart] = quests[cart] with { AfterComment = new string('س', 61) },
            "name in a text" => () => quests[tutorial] = quests[tutorial] with { BeforePopUpText = "@، یک سرو بکار." },
            "name in a follow-up" => () => NameInAFollowUp(lines, quests, questions, pool),
            _ => () => quests[cart] = quests[cart] with { StartBeforeDialogId = 9999 },
        };
        change();

        // The buildings let the check compare a quest with what is sold, when and in which zone,
        // and the roster tells which characters may give one.
        CheckCases.Finds(problem, TownStoryCheck.FindQuestProblems(quests, lines, questions, Buildings(), TownStoryCheck.Roster(Content)));
    }

    /// <summary>Gives the pool's quest to the visit before the name is asked, and names the player in its question's first answer.
    /// </summary>
    private static void NameInAFollowUp(List<Utterance> lines, List<QuestProperties> quests, List<StoryQuestionData> questions, int pool)
    {
        // CoreLevel 3 puts the quest before the name is known, and -1 takes its opening
        // conversation away, so the closing is left to carry the name.
        quests[pool] = quests[pool] with { CoreLevel = 3, StartBeforeDialogId = -1 };
        var closing = lines.Single(line => line.Id == quests[pool].AfterDialogId);
        // A question hangs on a line by sharing its id, and answer1Id is the line that its first
        // answer leads to. Single throws if the pool's closing has no question.
        var answer = lines.FindIndex(line => line.Id == questions.Single(question => question.id == closing.Id).answer1Id);
        // The at sign marks the player's name. It now lies two steps from the quest, closing to
        // question to answer, so the check finds it only by following the answers.
        lines[answer] = Copy(lines[answer], text: "@، خودت بپر!");
    }

    /// <summary>
    /// The spreads make new lists on each call, so adding, removing or swapping in one test can't
    /// reach another. The elements are still the loaded objects: replace them with Copy or "with"
    /// rather than altering them.
    /// </summary>
    private static (List<Utterance> Lines, List<QuestProperties> Quests, List<StoryQuestionData> Questions) Story() =>
        ([.. Content.Load<DialogsContainer>(DialogsContainer.File).Dialogs],
            [.. Content.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests],
            [.. Content.Load<StoryQuestionsData>(StoryQuestionsData.File).StoryQuestionData]);

    /// <summary>A line's four places: the one given, Vadud, and two empty.</summary>
    private static CharacterType[] BesideVadud(CharacterType first) => [first, CharacterType.Vadud, CharacterType.None, CharacterType.None];

    private static PropertiesContainer Buildings() => Content.Load<PropertiesContainer>(PropertiesContainer.File);

    /// <summary>
    /// Makes a line with the same id and the given parts changed; null keeps the old value, so
    /// next: 0 does set 0. The text is taken from the field _dialogText, and the arrays are passed
    /// on, not copied.
    /// </summary>
    private static Utterance Copy(
        Utterance line, CharacterType? speaker = null, CharacterType[]? types = null, string? text = null, int? next = null) =>
        new(line.Id, speaker ?? line.MainCharacter, text ?? line._dialogText)
        {
            CharacterTypes = types ?? line.CharacterTypes,
            States = line.States,
            nextDialogId = next ?? line.nextDialogId,
        };
}
