/*
 * Checks ScenarioDatabase, which keeps two arrays of flags under two preference keys, one for the
 * zones' scenes and one for numbered scenarios. The tests start a game with the store bound, add
 * scenes or plant a saved text, and restart to see which scenes count as played. Each key is read,
 * repaired and written separately, so damage to one leaves the other as it was.
 */
namespace Pebblemoor.Tests.Town.Guidance.Scenes;

/// <summary>The saved flags of the story scenes: what a new save holds, what each add writes, and how a save is read back.</summary>
public sealed class ScenarioDatabaseTests
{
    private const string Zones = ScenarioDatabase._preferenceKey;
    private const string Ids = ScenarioDatabase._preferenceKeyScenario;

    /// <summary>
    /// Looked up at every use, so after a restart the same name reaches the store of the new game.
    /// </summary>
    private static ScenarioDatabase Scenes => ScenarioDatabase.Instance!;

    [Fact]
    public void ANewSaveCountsZoneOneAsPlayedAndEachAddWritesItsWholeArrayForTheNextGame()
    {
        using var first = Game();
        Assert.Equal("""{"Scenario Zones":[true,false,false,false]}""", first.SavedText(Zones));
        Assert.Equal("""{"Scenario Id":[false]}""", first.SavedText(Ids));
        Assert.Equal([true, false, false], new[] { 1, 2, 3 }.Select(Scenes.IsDone));
        Assert.False(Scenes.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber));

        Scenes.AddDone(3);
        Scenes.AddDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber);
        // Zone n is the flag at index n - 1, so zone 3 sets the third one. The add writes three
        // flags where the new save had four.
        Assert.Equal("""{"Scenario Zones":[true,false,true]}""", first.SavedText(Zones));
        Assert.Equal("""{"Scenario Id":[true]}""", first.SavedText(Ids));

        // The new store has only the saved arrays to go by, so both adds must already be in them.
        using var second = first.Restart();
        Assert.Equal([true, false, true], new[] { 1, 2, 3 }.Select(Scenes.IsDone));
        Assert.True(Scenes.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber));

        // A second add of the same scene is a fault of its caller's, and leaves the save as it was.
        Scenes.AddDone(3);
        second.ExpectError("Error Adding Tutorial Level!!");
        Scenes.AddDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber);
        second.ExpectError("Error Adding Tutorial Level!!");
        Assert.Equal("""{"Scenario Zones":[true,false,true]}""", second.SavedText(Zones));
    }

    [Theory]
    [InlineData(Zones, """{"Scenario Zones":[false,true]}""", "2", false)]
    [InlineData(Zones, """{"Scenario Zones":[false,false,true,true]}""", "3", false)]
    [InlineData(Zones, """{"Scenario Zones":[]}""", "", false)]
    [InlineData(Ids, """{"Scenario Id":[]}""", "1", false)]
    [InlineData(Ids, """{"Scenario Id":[true,true]}""", "1 200", false)]
    [InlineData(Zones, """{"Scenario Zones":[1,0]}""", "1", true)]
    [InlineData(Zones, """{"Scenario":[true]}""", "1", true)]
    [InlineData(Ids, """{"Scenario Id":"true"}""", "1", true)]
    [InlineData(Ids, "[true]", "1", true)]
    [InlineData(Zones, "{not json", "1", true)]
    public void ASaveIsReadFlagByFlagAndOneThatCannotBeReadIsKeptAsideAndStartedAfresh(
        string key, string saved, string done, bool keptAside)
    {
        // The first game writes sound records under both keys; the case then replaces one of them
        // before the restart.
        using var first = Game();
        first.Saved().SetText(key, saved);
        using var second = first.Restart();

        // Zones 1 to 3 are asked for, so a fourth flag does not show. An empty zone array leaves
        // even zone 1 unplayed, while a damaged one is replaced by the new save, in which zone 1
        // is played.
        var played = new[] { 1, 2, 3 }.Where(Scenes.IsDone).ToList();
        // The scenario's number is 200 and it reads the first flag of its array, so a second flag
        // changes nothing.
        if (Scenes.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber))
            played.Add(ScenarioDatabase.RuzoZideScenarioNumber);
        Assert.Equal(done, string.Join(' ', played));
        // A short or empty array is valid and leaves no copy; a wrong type, a missing key or
        // broken JSON does.
        Assert.Equal(keptAside ? saved : null, second.SavedText(key + "_damaged_1"));
        if (keptAside)
            Assert.NotEqual(saved, second.SavedText(key));
    }

    [Fact]
    public void ItAnswersBeforeItStartsFromTheSaveAndReadsItOnce()
    {
        using var game = new TownDriver();
        game.Saved().SetText(Zones, """{"Scenario Zones":[true,false,true]}""");
        var store = game.Scene.Add(new Node("Scenes")).Attach(new ScenarioDatabase(game.Saved()));
        // Asked before any frame has passed, so the answer has to load the save by itself.
        Assert.True(store.IsDone(3));

        // Flags 2 and 3 are swapped in the save, so a second read at the start would turn both
        // answers round.
        game.Saved().SetText(Zones, """{"Scenario Zones":[true,true,false]}""");
        game.Step();
        Assert.Equal((true, false), (store.IsDone(3), store.IsDone(2)));
    }

    private static TownDriver Game() => new(scene => scene.Single<ScenarioDatabase>());
}
