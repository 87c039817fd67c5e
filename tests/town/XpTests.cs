/*
 * Checks the XP and gold models at two levels. Some tests build a bare PlayerXp or PlayerGold,
 * give it values through Setup and record its events. Others use the Instance of a running
 * TownDriver, whose stores write each change to the saved preferences, and restart that driver to
 * see what is read back. Instance belongs to the driver started last, so the order in which
 * drivers are created decides which game a line is talking to. The last tests cover the design
 * table that supplies the XP each level requires.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's XP and older gold: levelling by the table, every level announced once, and the saves of both per game.</summary>
public sealed class XpTests
{
    /// <summary>
    /// Small enough to trace by hand: level 1 needs 100, level 2 needs 200 and level 3 needs 50.
    /// Levels above 3 take the 50 of the highest row.
    /// </summary>
    private static readonly Dictionary<int, int> Table = new() { [1] = 100, [2] = 200, [3] = 50 };

    [Theory]
    [InlineData(1, 0, 100, 2, 0, "level 2, gain 100")]
    [InlineData(1, 50, 300, 4, 0, "level 2, level 3, level 4, gain 300")]
    [InlineData(1, 30, 0, 1, 30, "gain 0")]
    [InlineData(2, 30, -5, 2, 30, "gain -5")]
    [InlineData(4, 0, 60, 5, 10, "level 5, gain 60")]
    [InlineData(3, 70, 5, 4, 25, "level 4, gain 5")]
    public void XpFillsLevelAfterLevelAndAnnouncesEachBeforeTheGain(int level, int xp, int amount, int newLevel, int newXp, string events)
    {
        using var game = new TownDriver();
        // For the row (1, 50, 300) the total is 350; taking off 100, 200 and 50 passes three
        // levels and leaves 0 at level 4. A gain of 0 or -5 leaves level and XP alone but is still
        // announced. The row (3, 70, 5) starts above its requirement of 50, and the surplus counts
        // only at the next gain: 75 - 50 = 25.
        var (model, heard) = Listened(level, xp);

        model.AddXp(amount, notify_levelup: true, "test");

        Assert.Equal((newLevel, newXp), (model.CurrentLevel, model.CurrentLevelXp));
        Assert.Equal(events, string.Join(", ", heard));
    }

    [Fact]
    public void LevelsReachedWithoutNoticeWaitAndAreEachAnnouncedOnceInOrder()
    {
        using var game = new TownDriver();
        var (model, heard) = Listened(1, 50);

        model.AddXp(300, notify_levelup: false, null);
        Assert.Equal(["gain 300"], heard);
        // The levels passed in silence are queued here, and NotifyLevelUp empties the queue, so
        // the second call below announces nothing.
        Assert.Equal([2, 3, 4], model.LevelsNotNotified);

        model.NotifyLevelUp();
        model.NotifyLevelUp();
        Assert.Equal(["gain 300", "level 2", "level 3", "level 4"], heard);
    }

    [Fact]
    public void BeyondTheTableALevelRequiresWhatItsHighestLevelDoes()
    {
        using var game = new TownDriver();
        var (model, _) = Listened(9, 10);
        // Level 9 is not in the table, so it requires 50: with 10 XP held, 40 remain and the share
        // is 10 / 50 = 0.2.
        Assert.Equal((50, 40, 0.2f), (model.CurrentRequiredLevelXp, model.RemainXpToNextLevel, model.CurrentLevelXpPercent));
        Assert.True(model.HasEnoughLevel(9));
        Assert.False(model.HasEnoughLevel(10));
    }

    [Fact]
    public void AModelIsSetUpOnlyBySavedValuesThatAreNotNegativeAndCallsItsWaitersOnce()
    {
        using var game = new TownDriver();
        var model = new PlayerXp();
        var calls = 0;
        model.SubscribeOnSetupComplete(() => calls++);

        // A negative level is refused without an exception: the model stays unset, its waiter is
        // not called, and reading the level logs an error.
        model.Setup(-1, 0, Table);
        Assert.False(model.IsSet);
        _ = model.CurrentLevel;
        game.ExpectError("Get player xp details before setup!");

        model.Setup(2, 0, Table);
        model.Setup(2, 0, Table);
        model.SubscribeOnSetupComplete(() => calls += 10);
        // The first waiter adds 1 at the first valid Setup and nothing at the second; the late one
        // runs at once and adds 10, giving 11.
        Assert.Equal(11, calls);
    }

    [Fact]
    public void GoldIsMinusOneBeforeItIsLoadedAndItsEventsComeInOrder()
    {
        using var game = new TownDriver();
        var gold = new PlayerGold();
        Assert.Equal(-1, gold.CurrentGold);
        game.ExpectError("Request Gold Value before Setup!");
        // True although the reading above is -1, so an unloaded purse is not judged by comparing
        // that -1 with the price.
        Assert.True(gold.HasEnoughGold(0));

        var heard = new List<string>();
        gold.onIncreaseGold += (amount, _, _) => heard.Add($"up {amount}");
        gold.onDecreaseGold += (amount, _, _) => heard.Add($"down {amount}");
        gold.onGoldChanged += (amount, _, source) => heard.Add($"changed {amount} by {source}");
        // Setup raises none of the three events, as the record below begins with the gain of 10.
        gold.Setup(5);
        gold.AddGold(10, "unit");
        gold.DecreaseGold(20, "test");

        Assert.Equal(["up 10", "changed 10 by unit", "down 20", "changed 20 by test"], heard);
        // 5 + 10 - 20 = -5: a decrease is not stopped at zero, and a purse below zero cannot
        // afford even a price of 0.
        Assert.Equal(-5, gold.CurrentGold);
        Assert.False(gold.HasEnoughGold(0));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(int.MaxValue, "x")]
    [InlineData(-2_000_000_000, "پانصد سکه")]
    [InlineData(1, "a longer text with spaces")]
    public void ADisguisedValueReadsBackAsWritten(int number, string text)
    {
        using var game = new TownDriver();
        // Each pass builds new objects, so the round trip has to hold for every instance and not
        // just for one lucky one.
        for (var draw = 0; draw < 20; draw++)
        {
            Assert.Equal(number, new SafeInt(number).Value);
            Assert.Equal(text, new SafeString(text).Value);
        }
    }

    [Fact]
    public void TheFirstVisitSavesLevelOneAndEveryGainIsSavedForTheNextGameOnly()
    {
        using var first = new TownDriver();
        Assert.Equal("""{"xp_level":1,"xp":0}""", first.SavedText("user-Xp"));
        Assert.Equal(1, first.Owned().XPLevel);

        PlayerXp.Instance.AddXp(500, notify_levelup: true, null);
        // Level 1 of the real table takes 480 of the 500, which leaves 20 at level 2. The level is
        // also mirrored in XPLevel, which serves as the fallback when the record is damaged.
        Assert.Equal("""{"xp_level":2,"xp":20}""", first.SavedText("user-Xp"));
        Assert.Equal(2, first.Owned().XPLevel);
        first.Step();

        // An unrelated game has its own storage, so it must start at level 1 even though the first
        // one has already saved level 2.
        using var other = new TownDriver();
        Assert.Equal((1, 0), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));

        // The restart carries over the storage of the first game, and Instance now points to the
        // restarted one.
        using var second = first.Restart(kill: true);
        Assert.Equal((2, 20), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
        Assert.Equal(650, PlayerXp.Instance.CurrentRequiredLevelXp);
    }

    [Fact]
    public void AStoreLeftWithItsMapSavesNoMore()
    {
        using var game = new TownDriver();
        game.Revisit();
        var saves = 0;
        PlayerXp.Instance.onIncreaseXp += (_, _, _) => saves++;
        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        // Markers are written after the map has gone; a store still listening to its model would
        // overwrite them at the gains below.
        game.Saved().SetText("user-Xp", "untouched");
        game.Get<SecurePreferences>().SetInt("user-Gold", 0);

        PlayerXp.Instance.AddXp(10, notify_levelup: true, null);
        PlayerGold.Instance.AddGold(10, null);

        // The model still raises its event, so the untouched markers show that the store stopped
        // listening, not that the gain was lost.
        Assert.Equal(1, saves);
        Assert.Equal("untouched", game.SavedText("user-Xp"));
        Assert.Equal(0, game.Get<SecurePreferences>().GetInt("user-Gold", -1));
    }

    [Fact]
    public void GoldIsKeptEncipheredAndADamagedXpRecordFallsBackOnTheSavedLevel()
    {
        using var first = new TownDriver();
        Assert.Equal(0, PlayerGold.Instance.CurrentGold);
        PlayerGold.Instance.AddGold(40, null);
        first.Owned().XPLevel = 6;
        // Damaged after the level was set to 6, so the restart has only XPLevel to go by. It
        // resumes at level 6 with 0 XP, moves the bad text to a key of its own and writes a good
        // record.
        first.Saved().SetText("user-Xp", "{not json");

        using var second = first.Restart();
        Assert.Equal(40, PlayerGold.Instance.CurrentGold);
        // Read from the plain preferences, beneath SecurePreferences, where the amount must not
        // appear as readable digits.
        Assert.NotEqual("40", second.Stage.Preferences.GetString("user-Gold"));
        Assert.Equal((6, 0), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
        Assert.Equal("{not json", second.SavedText("user-Xp_damaged_1"));
        Assert.Equal("""{"xp_level":6,"xp":0}""", second.SavedText("user-Xp"));
    }

    [Fact]
    public void TheDesignTableHasALevelForEachBuiltInAmountAndTheZonesOpenAtTheirTotals()
    {
        using var game = new TownDriver();
        var table = DatabasePlayerXpDetails.Instance!;

        Assert.Equal(PlayerXp.eachLevelXP, table.GetAllLevelsRequiredXp().OrderBy(row => row.Key).Select(row => row.Value));
        Assert.Equal(Enumerable.Range(1, 27), table.GetAllLevelsRequiredXp().Keys.Order());
        // XpBefore adds up the requirements of the levels below the given one, so the value for 28
        // is the sum of all 27 rows.
        Assert.Equal([3195, 7800, 35695, 81720], new[] { 5, 8, 18, 28 }.Select(MetaProgressFix.XpBefore));
        Assert.All(Enumerable.Range(1, 27), level => Assert.True(table.GetXpLevelDetails(level).RewardGold > 0));
        Assert.Equal(27, table.GetXpLevelDetails(40).level);
        Assert.Equal(0, table.GetMaxPopulation(3));

        // Exactly that sum, given at once to a new player, must end at level 28 with nothing left
        // over.
        PlayerXp.Instance.AddXp(81720, notify_levelup: true, null);
        Assert.Equal((28, 0), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
    }

    [Fact]
    public void AMissingLevelTakesTheHighestRowAndABadCellLeavesTheTableUnset()
    {
        using var stage = new TownFixtures.ContentStage();
        // The table has no level 3, gives level 4 twice, has its rows out of order and carries an
        // extra column that some rows leave out.
        stage.Write("MetaGame/DesignData/gaps.csv", "Xp Level,Required Xp,Reward Coin Count,Note\n1,10,5,x\n4,40,20\n2,20,10\n4,45,25\n");
        stage.Write("MetaGame/DesignData/bad.csv", "Xp Level,Required Xp,Reward Coin Count\n1,10,5\n2,lots,10\n");

        var gaps = stage.Add(new DatabasePlayerXpDetails("gaps"));
        // The later row for level 4 wins, hence 45 and 25 rather than 40 and 20.
        Assert.Equal(new XpLevelDetails(4, 0, 45, 25), gaps.GetXpLevelDetails(3));
        Assert.Contains("Xp level 3 not found!", stage.Log.Lines);

        var bad = stage.Add(new DatabasePlayerXpDetails("bad"));
        Assert.False(bad.IsSet);
        Assert.Equal(default, bad.GetXpLevelDetails(1));
        Assert.Equal(-1, bad.GetMaxPopulation(1));
        // The row read before the bad cell can still be listed, while the lookups of an unset
        // table answer with default and -1.
        Assert.Equal(new Dictionary<int, int> { [1] = 10 }, bad.GetAllLevelsRequiredXp());
        Assert.Equal(4, stage.Log.Errors.Count);
    }

    private static (PlayerXp Model, List<string> Heard) Listened(int level, int xp)
    {
        var model = new PlayerXp();
        // Set up before the listeners are added, so the record holds only what the test itself
        // causes.
        model.Setup(level, xp, Table);
        var heard = new List<string>();
        model.onLevelUp += reached => heard.Add($"level {reached}");
        model.onIncreaseXp += (amount, _, _) => heard.Add($"gain {amount}");
        return (model, heard);
    }
}
