/*
 * Starts the game on its map and checks that the shipped story tables fit together. Quests, dialog
 * lines and questions are loaded separately and refer to one another by number, so a changed id in
 * one can break another. The test follows those links, from a quest to its closing conversation,
 * to the question on its last line and on to both answers.
 */
using Pebblemoor.MapUI.MapScene;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests.Town.Guidance;

/// <summary>The story as the map reads it: the quests into their table, the lines into the dialog table, and the questions beside
/// them, each question asked on the last line of a quest's closing conversation.</summary>
public sealed class StoryDataTests
{
    [Fact]
    public void TheMapReadsTheQuestsTheLinesAndTheQuestionsThatTheTutorialsAndQuestsUse()
    {
        using var game = GameDriver.OnMap();
        var quests = QuestsPropertiesDatabase.Instance!;
        var lines = DialogBoxDatabase.Instance!;

        var tutorial = quests.Quests[0];
        Assert.Equal(
            (1, CharacterType.Vadud, QuestType.ShopItem, -1, 104, 2, 1),
            (tutorial.Id, tutorial.Character, tutorial.QuestType, tutorial.UnitType, tutorial.ItemType, tutorial.CoreLevel,
                tutorial.Count));
        // The item type comes first and the unit type second; -1 stands for a quest with no unit.
        Assert.Same(tutorial, quests.GetQuestOrNone(104, -1));
        // Quest 1 has core level 2 itself, so the bound is inclusive.
        Assert.Equal([1], quests.GetQuestsBeforeCore(2).Select(pair => pair.Id));
        var pool = quests.GetQuestOrNone(2, 232)!;
        Assert.Equal((QuestType.UnitItem, CharacterType.Zori), (pool.QuestType, pool.Character));
        Assert.NotEmpty(pool.BeforePopUpText);

        CharacterType[] welcome = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu];
        Assert.Equal(welcome, lines.GetDialogs(140).Select(line => line.MainCharacter));
        // The order comes from each line's link to the next, not from the ids.
        Assert.Equal([157, 143, 144], lines.GetDialogs(157).Select(line => line.Id));
        Assert.Equal(4, lines.GetDialog(101)!.CharacterTypes.Length);

        var closing = lines.GetDialogs(pool.AfterDialogId);
        var question = Assert.Single(DependencyResolver.Instance!.StoryQuestionsData.StoryQuestionData, each => each.id == closing[^1].Id);
        Assert.NotEmpty(lines.GetDialogs(question.answer1Id));
        Assert.NotEmpty(lines.GetDialogs(question.answer2Id));
        // A broken chain or an unknown start id is logged with "Wrong", so this covers each
        // conversation cut above.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Wrong", StringComparison.Ordinal));
    }
}
