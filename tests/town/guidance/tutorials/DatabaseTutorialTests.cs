/*
 * Checks DatabaseTutorial, which keeps the finished tutorials as an array of flags in a single
 * preference. Some tests finish tutorials through Instance and compare the saved text; others
 * start the game on a storage that already holds a text and ask which numbers are done. The
 * array's length matters as well as its flags, so the expected texts are written out in full.
 */
using System.Collections.Immutable;
using Pebblemoor.Town.Guidance.Tutorials;

namespace Pebblemoor.Tests.Town.Guidance.Tutorials;

/// <summary>The done tutorials are saved under "user-Tutorial" as the older saves have them: eleven flags for a new player, ten after
/// every save, and one that cannot be read is kept aside for a fresh start.</summary>
public sealed class DatabaseTutorialTests
{
    /// <summary>
    /// Eleven flags, one more than the ten tutorials, because a number counts only when the array
    /// is longer than that number.
    /// </summary>
    private const string Fresh = """{"Tutorial Levels":[false,false,false,false,false,false,false,false,false,false,false]}""";

    private static void Bind(Bindings bindings) => bindings.Single<DatabaseTutorial>();

    private static DatabaseTutorial Done => DatabaseTutorial.Instance!;

    /// <summary>
    /// Fills the storage before the driver is built, so the very first read meets the text and no
    /// restart is needed.
    /// </summary>
    private static MemoryPreferenceStorage Saving(string text) =>
        new(ImmutableDictionary<string, PreferenceValue>.Empty.Add(DatabaseTutorial._preferenceKey, new PreferenceValue(text)));

    [Fact]
    public void ANewPlayerGetsElevenFalseFlagsAndEachTutorialDoneSavesTenThatTheNextVisitReads()
    {
        using var first = new TownDriver(Bind);
        Assert.Equal(Fresh, first.SavedText(DatabaseTutorial._preferenceKey));
        Assert.DoesNotContain(true, Enumerable.Range(1, 10).Select(Done.IsDone));

        // FirstRun is number 1 and RainbowHint number 7, so they set the flags at index 0 and 6.
        Done.AddDone(TownTutorial.FirstRun);
        Done.AddDone(TownTutorial.RainbowHint);
        Assert.Equal(
            """{"Tutorial Levels":[true,false,false,false,false,false,true,false,false,false]}""",
            first.SavedText(DatabaseTutorial._preferenceKey));
        first.Step();

        using var second = first.Restart();
        // The new store reads the ten flags from the carried storage and gives back the same two
        // numbers.
        Assert.Equal([1, 7], Enumerable.Range(1, 10).Where(Done.IsDone));
    }

    [Fact]
    public void ATutorialDoneTwiceIsAnErrorThatChangesNothing()
    {
        using var game = new TownDriver(Bind);
        Done.AddDone(TownTutorial.Shop);
        // Taken after the first add, so the comparison below shows that the refused second one
        // wrote nothing.
        var saved = game.SavedText(DatabaseTutorial._preferenceKey);

        Done.AddDone(TownTutorial.Shop);

        game.ExpectError("Error Adding Tutorial Level!!");
        Assert.Equal(saved, game.SavedText(DatabaseTutorial._preferenceKey));
        Assert.True(Done.IsDone(TownTutorial.Shop));
    }

    [Theory]
    [InlineData("""{"Tutorial Levels":[true,false,true]}""", new[] { 1 })]
    [InlineData("""{"Tutorial Levels":[true,false,true,false]}""", new[] { 1, 3 })]
    [InlineData("""{"Tutorial Levels":[true,true]}""", new[] { 1 })]
    [InlineData("""{"Tutorial Levels":[false,false,false,false,false,false,false,false,true,true]}""", new[] { 9 })]
    [InlineData("""{"Tutorial Levels":[false,false,false,false,false,false,false,false,false,true,false]}""", new[] { 10 })]
    [InlineData("""{"Tutorial Levels":[]}""", new int[0])]
    public void ANumberIsDoneOnlyWhenTheArrayReachesPastItsFlag(string saved, int[] done)
    {
        using var game = new TownDriver(Bind, storage: Saving(saved));

        // Number n reads the flag at index n - 1 but needs at least n + 1 flags. With
        // [true,false,true] number 3 would need four, so only 1 is done; one more flag makes 3
        // count. In the same way 10 needs eleven flags, and 11 is not done in any row.
        Assert.Equal(done, Enumerable.Range(1, 11).Where(Done.IsDone));
        // An array of unusual length is valid and stays as it is; only an unreadable one is
        // replaced.
        Assert.Equal(saved, game.SavedText(DatabaseTutorial._preferenceKey));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""[true,true]""")]
    [InlineData("""{"Tutorial Levels":[1,0]}""")]
    [InlineData("""{"Levels":[true]}""")]
    public void ARecordThatCannotBeReadIsKeptAsideAndThePlayerStartsAfresh(string saved)
    {
        using var game = new TownDriver(Bind, storage: Saving(saved));

        // None of the damaged text is used, not even a readable true such as the one in the bare
        // array.
        Assert.DoesNotContain(true, Enumerable.Range(1, 10).Select(Done.IsDone));
        Assert.Equal(Fresh, game.SavedText(DatabaseTutorial._preferenceKey));
        // The player's old text survives under its own key, while the usual key already holds the
        // fresh record.
        Assert.Equal(saved, game.SavedText($"{DatabaseTutorial._preferenceKey}_damaged_1"));
        Assert.Contains(game.Log.Lines, line => line.Contains("is kept as user-Tutorial_damaged_1", StringComparison.Ordinal));
    }
}
