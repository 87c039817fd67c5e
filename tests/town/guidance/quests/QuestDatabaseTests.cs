/*
 * Checks that QuestDatabase writes its progress to one preference key as JSON and reads it back
 * after a restart. Each test binds the store in a TownDriver, changes it through Instance or
 * plants a text under the key, and then compares the saved text exactly. Restart carries the
 * storage over, so what the new Instance knows comes from the record alone.
 */
using Pebblemoor.Town.Guidance.Quests;

namespace Pebblemoor.Tests.Town.Guidance.Quests;

/// <summary>The quest progress as saved: its exact form, what a restart reads back, and a record that cannot be read.</summary>
public sealed class QuestDatabaseTests
{
    private const string Key = "55576-Ggfcw";

    [Fact]
    public void ProgressIsSavedWholeAfterEveryChangeInItsFixedFormAndReadBackAfterARestart()
    {
        using var town = new TownDriver(scene => scene.Single<QuestDatabase>());
        var progress = QuestDatabase.Instance!;
        progress.AliveQuest(5);
        Assert.Equal("""{"Opened_Quests":[],"Alive Quests":[{"ID":5,"Shown First Dialog":false,"Shown Second Dialog":false,"Count":0}]}""",
            town.SavedText(Key));

        progress.AliveQuest(7);
        // Quest 5 is already alive, so it gets no second entry.
        progress.AliveQuest(5);
        progress.AddCount(7);
        progress.AddCount(7);
        progress.MakeFirstDialogShown(7);
        progress.MakeSecondDialogShown(5);
        progress.CompleteQuset(5);
        progress.CompleteQuset(5);
        // Quest 3 was never alive and is still recorded as completed, whereas the repeated
        // completion of 5 is dropped. Completing 5 also removes its alive entry, together with its
        // dialog flags.
        progress.CompleteQuset(3);
        // The raw literal drops the indentation and the outer line breaks, so this is a single
        // line of JSON.
        const string saved = """
            {"Opened_Quests":[5,3],"Alive Quests":[{"ID":7,"Shown First Dialog":true,"Shown Second Dialog":false,"Count":2}]}
            """;
        Assert.Equal(saved, town.SavedText(Key));

        town.Step();
        using var again = town.Restart(kill: true);
        var read = QuestDatabase.Instance!;
        Assert.Equal([5, 3], read.CompletedQuests);
        Assert.Equal((true, false, 2), (read.IsQuestFirstDialogShown(7), read.IsQuestSecondDialogShown(7), read.GetCount(7)));
        Assert.False(read.IsQuestAlive(5));
        // Reading the record back must not rewrite it in another form.
        Assert.Equal(saved, again.SavedText(Key));
    }

    [Fact]
    public void ANewPlayerHasNoRecordUntilTheFirstQuestAndAQuestNeverGivenChangesNothing()
    {
        using var town = new TownDriver(scene => scene.Single<QuestDatabase>());
        var progress = QuestDatabase.Instance!;
        progress.AddCount(9);
        progress.MakeFirstDialogShown(9);

        // A count of -1 marks a quest that is not alive, as distinct from the 0 of one that has
        // just begun.
        Assert.Equal((-1, false, false), (progress.GetCount(9), progress.IsQuestFirstDialogShown(9), progress.IsQuestSecondDialogShown(9)));
        // Calls that change nothing must not create the record either.
        Assert.Null(town.SavedText(Key));
        town.ExpectError("Problem at add quest count!");
        town.ExpectError("Problem at get quest count!");
        town.ExpectError("Quest not Found!");
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"Opened_Quests":["one"]}""")]
    [InlineData("""{"Alive Quests":[{"ID":4,"Shown First Dialog":"yes","Count":1}]}""")]
    [InlineData("""{"Alive Quests":[{"Count":1}]}""")]
    public void AnUnreadableRecordIsKeptAsideAndProgressStartsAfresh(string damaged)
    {
        using var first = new TownDriver(scene => scene.Single<QuestDatabase>());
        // Planted while the first game runs, so it is the restart that meets it. The cases are
        // broken JSON, an array in place of the object, values of the wrong type and an entry
        // without its ID.
        first.Saved().SetText(Key, damaged);

        using var town = first.Restart();
        Assert.Empty(QuestDatabase.Instance!.CompletedQuests);
        Assert.Empty(QuestDatabase.Instance.AliveQuests);
        Assert.Equal(damaged, town.SavedText(Key + "_damaged_1"));
        // The empty record is written straight away, which is what keeps the next visit from
        // finding the damage again.
        Assert.Equal("""{"Opened_Quests":[],"Alive Quests":[]}""", town.SavedText(Key));

        // Started afresh, the record is not kept aside again at the next visit.
        using var later = town.Restart();
        Assert.Null(later.SavedText(Key + "_damaged_2"));
    }

    [Fact]
    public void AKeyLeftOutReadsAsEmpty()
    {
        using var first = new TownDriver(scene => scene.Single<QuestDatabase>());
        // Only ID is required in an entry: the missing count reads as 0, the missing flags as
        // false and the missing list of completed quests as empty, with no copy kept aside.
        first.Saved().SetText(Key, """{"Alive Quests":[{"ID":4}]}""");

        using var town = first.Restart();
        var progress = QuestDatabase.Instance!;
        Assert.Equal((0, false, false), (progress.GetCount(4), progress.IsQuestFirstDialogShown(4), progress.IsQuestSecondDialogShown(4)));
        Assert.Empty(progress.CompletedQuests);
        Assert.Null(town.SavedText(Key + "_damaged_1"));
    }
}
