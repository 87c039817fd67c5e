/*
 * Operates the developer console by keyboard and mouse in a running game and checks the effect on
 * saved records, events, levels, XP and game speed. Field is the way in for the helpers: it opens
 * the console if needed, finds an option's text field and scrolls to it through Reveal. Enter
 * builds on it to type and submit a value, and Press to click an option's button. Tests then read
 * the saved data, and some restart the game to see that a value lasts. Buttons such as StartEvent
 * take their numbers from fields entered before, so the order of Enter and Press matters.
 */
using R3;

namespace Pebblemoor.Tests;

/// <summary>The testers' console in the real game: F12 opens it in developer mode only, over the map and over a level; what is typed
/// into its fields reaches the saved records through their rules, and its buttons start what they say. The speed keys go with it.
/// </summary>
public sealed class DeveloperConsoleTests
{
    /// <summary>The frames that typing a number takes.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Pairs an option's name with the saved count it changes. Two names differ from their records:
    /// SledgehammerBooster is kept as LineBlastBoosterCount and Heart as Lives.
    /// </summary>
    private static readonly Dictionary<string, Func<ResourcesData, int>> Saved = new()
    {
        ["Coin"] = owned => owned.Coins,
        ["Gem"] = owned => owned.Gems,
        ["BombBlasterPowerUp"] = owned => owned.BombBlasterPowerUpCount,
        ["RainbowPowerUp"] = owned => owned.RainbowPowerUpCount,
        ["DoubleRocketPowerUp"] = owned => owned.DoubleRocketPowerUpCount,
        ["HammerBooster"] = owned => owned.HammerBoosterCount,
        ["HandBooster"] = owned => owned.HandBoosterCount,
        ["SledgehammerBooster"] = owned => owned.LineBlastBoosterCount,
        ["Heart"] = owned => owned.Lives,
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F12OpensAndClosesTheConsoleOverTheMapAndTheLevelOnlyForADeveloper(bool isDeveloper)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = isDeveloper });
        var console = game.Get<DeveloperConsole>();

        game.Press(Key.F12);
        Assert.Equal(isDeveloper, console.IsOpen);
        // Looks for a field that is really in view as well as the IsOpen flag, and for a player
        // expects neither.
        Assert.Equal(isDeveloper, game.Stage.Root.FindAll<TextField>().Exists(field => field.Name == "Coin" && field.IsActiveInTree));
        if (!isDeveloper)
            return;

        Assert.True(game.CanClick(game.Stage.Root.FindAll<Button>().Find(button => button.Name == "StartEvent")!));
        game.Press(Key.F12);
        Assert.False(console.IsOpen);

        game.Get<DebuggerManager>().LoadLevel(1);
        // Waits for the scene's name and for the end of loading, since the console is to be tried
        // over a level that is ready for input.
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame) && !game.Stage.Scenes.IsLoading);
        game.Press(Key.F12);
        // The console object fetched on the map is the one that opens here, so it outlives the
        // change of scene.
        Assert.True(console.IsOpen);
        Assert.True(game.CanClick(Field(game, "Coin")));
        game.Press(Key.F12);
    }

    /// <summary>Closed, the console lies over nothing: the map's back key, which gives way to any window over the game, still works.
    /// </summary>
    [Fact]
    public void ConsoleClosedTheBackKeyOnTheBareMapAsksBeforeQuitting()
    {
        using var game = MapPlayer.Start(3, launch: new LaunchOptions { IsDeveloper = true });
        game.Press(Key.F12);
        game.Press(Key.F12);

        game.Escape();

        Assert.Equal(MetaSceneState.ExitConfirmation, game.MapScreen());
    }

    [Fact]
    public void TheOptionsComeByCategoryInTheirOrderAndBySortWithinEach()
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        var console = game.Get<DeveloperConsole>();
        console.Open();

        // Groups are read by position further down: 0 is the parrot event, 2 the live offers and 4
        // the core game's resources. A new category placed among them shifts those indexes.
        Assert.Equal(
            ["Parrot Event", "Level", "LiveOps", "Resources", "Core Game Resources", "MetaGame", "Comparator"],
            console.Groups.Select(group => group.Category));
        Assert.Equal(
            ["EventDurationHours", "EventStep", "EventIteration", "StartEvent"],
            console.Groups[0].Options.Select(option => option.Name));
        Assert.Equal(
            ["BombBlasterPowerUp", "RainbowPowerUp", "DoubleRocketPowerUp", "HammerBooster", "HandBooster", "SledgehammerBooster",
                "Heart", "InfiniteHeart"],
            console.Groups[4].Options.Select(option => option.Name));
        // Two number fields, then the button that uses them.
        Assert.Equal([false, false, true], console.Groups[2].Options.Select(option => option.IsButton));
    }

    /// <summary>The game's options come first, then the map's own, such as the comparator, whose button opens its popup in sight.
    /// </summary>
    [Fact]
    public void AButtonRunsAndTheConsoleMakesWayForWhatItOpened()
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });

        // Press opens the console itself, so the check below that it is closed shows that the
        // button's action closed it.
        Press(game, "Compare");
        game.Run(1);

        Assert.False(game.Get<DeveloperConsole>().IsOpen);
        Assert.True(game.CanClick(game.Scene.Find("ComparatorPopUp")!.FindAll<Button>()[0]));
    }

    /// <summary>
    /// A negative amount or a word leaves the 210 coins the game starts with. Persian digits are
    /// read as a number, so ۱۲ gives 12. Hearts stay at 5 after both 6 and -1, while 3 is taken.
    /// </summary>
    [Theory]
    [InlineData("Coin", "5000", 5000)]
    [InlineData("Coin", "-5", 210)]
    [InlineData("Coin", "many", 210)]
    [InlineData("Gem", "۱۲", 12)]
    [InlineData("BombBlasterPowerUp", "4", 4)]
    [InlineData("RainbowPowerUp", "5", 5)]
    [InlineData("DoubleRocketPowerUp", "6", 6)]
    [InlineData("HammerBooster", "7", 7)]
    [InlineData("HandBooster", "8", 8)]
    [InlineData("SledgehammerBooster", "9", 9)]
    [InlineData("Heart", "6", 5)]
    [InlineData("Heart", "-1", 5)]
    [InlineData("Heart", "3", 3)]
    public void ANumberTypedIntoAFieldIsSavedWhenTheOptionTakesItAndShownAsSaved(string option, string typed, int saved)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        // Moves the clock well away from the start of the game, so that the charge time checked
        // for three hearts can only match if typing them set it anew.
        game.WallClock.Advance(TimeSpan.FromHours(3));
        game.Step();

        Enter(game, option, typed);

        Assert.Equal(saved, Saved[option](game.Owned()));
        // The field must show the number as saved, so a refused entry is replaced by the old
        // value.
        Assert.Equal(saved.ToString(System.Globalization.CultureInfo.InvariantCulture), Field(game, option).Text);
        if (option == "Heart" && typed == "3")
            Assert.Equal(game.Stage.Clock.Now, game.Owned().LivesLastChargeTime, Moment);
        // Reads the value from a restarted game, which shows that it was saved and not just held
        // in memory.
        using var next = game.Restart().ReachMap();
        Assert.Equal(saved, Saved[option](next.Owned()));
    }

    [Fact]
    public void MinutesOfInfiniteLifeStartNowAndAreToldEvenWhenInfiniteLifeIsOnAlready()
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        var lives = game.Get<LifeManager>();
        // Turns infinite life on before the listener is added, so that the second entry changes
        // the end time but not the on state.
        Enter(game, "InfiniteHeart", "10");
        var told = 0;
        using var listening = lives.HasInfiniteLife.Subscribe(_ => told++);

        // Taken before the typing, whose few frames are covered by the one-second tolerance.
        var at = game.Stage.Clock.Now;
        Enter(game, "InfiniteHeart", "30");
        game.WallClock.Advance(TimeSpan.FromSeconds(5));
        game.Run(1.5f);

        // One call comes with the subscription and one with the second entry, although infinite
        // life was on all along.
        Assert.Equal(2, told);
        Assert.Equal(at, game.Owned().InfiniteLifeStartTime, Moment);
        Assert.Equal(at.AddMinutes(30), game.Owned().InfiniteLifeEndTime, Moment);
        // Five seconds are about 0.08 minutes, so some 29.9 of the 30 minutes remain. The upper
        // bound of 29.95 fails if the remaining time does not count down.
        Assert.InRange(lives.InfiniteLifeRemainingTime.Value.TotalMinutes, 29.5, 29.95);
        // Closed so that Field opens it again and the text read is the one shown at a fresh
        // opening.
        game.Get<DeveloperConsole>().Close();
        var shown = float.Parse(Field(game, "InfiniteHeart").Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 29.5f, 29.95f);

        // A negative number is refused: no further notice is sent and the end time stays.
        Enter(game, "InfiniteHeart", "-3");
        Assert.Equal(2, told);
        Assert.Equal(at.AddMinutes(30), game.Owned().InfiniteLifeEndTime, Moment);
    }

    [Fact]
    public void TheButtonsStartTheParrotEventAndTheLimitedOfferWithTheNumbersKeptForThemAndAddXp()
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        (game.Saved().GameData.ActiveOfferType, game.Saved().GameData.IsOfferActive) = (OfferType.StarterOffer, true);
        var xp = TotalXp();

        Enter(game, "EventDurationHours", "48");
        Enter(game, "EventStep", "3");
        Enter(game, "EventIteration", "4");
        // The time is noted after the typing and just before the button, because the event starts
        // at the press and not when its numbers are entered.
        var started = game.Stage.Clock.Now;
        Press(game, "StartEvent");
        Enter(game, "TileOfferDuration", "24");
        Enter(game, "TileOfferEventNumber", "7");
        var offered = game.Stage.Clock.Now;
        Press(game, "StartRuzoOffer");
        Press(game, "AddXp");

        var events = game.Saved().ProgressionEventsData;
        Assert.Equal((true, true, 3, 4, 48), (events.IsParrotEventActive, events.IsAnyEventActive, events.ParrotEventStep,
            events.ParrotEventCurrentStepIterations, events.ParrotEventDuration));
        Assert.Equal(started, events.ParrotEventStartTime, Moment);
        var liveOps = game.Saved().LiveOpsData;
        // The typed event number 7 is stored both as the current offer and as the last one.
        Assert.Equal(
            (true, 7, 7),
            (liveOps.IsRuzoOfferActive, liveOps.RuzoCurrentActiveOfferEventNumber, liveOps.RuzoLastActiveEventNumber));
        Assert.Equal(offered.AddHours(24), liveOps.RuzoOfferDeadline, Moment);
        // The starter offer was switched on at the top of the test, so starting the tile offer
        // must have ended it.
        Assert.False(game.Saved().GameData.IsOfferActive);
        Assert.Equal(xp + DeveloperOptions.XpStep, TotalXp());
    }

    /// <summary>The town loads its XP again at every visit of the map, so XP added in a level would be gone on the way back: the button
    /// adds none there, and says why.</summary>
    [Fact]
    public void AddXpInALevelAddsNothingThatTheMapWouldLoseAndSaysSo()
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        var xp = TotalXp();
        game.Get<DebuggerManager>().LoadLevel(1);
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame) && !game.Stage.Scenes.IsLoading);

        Press(game, "AddXp");

        Assert.Equal(xp, TotalXp());
        // The refusal is reported in the log, where the developer can read the reason.
        Assert.Contains(game.Log.Lines, line => line.Contains("AddXp works on the map", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 3 exists and is entered. 9999 does not, so the saved level stays 1 and the game stays
    /// on the map.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(9999, false)]
    public void TheLevelButtonEntersTheLevelTypedWhenThereIsOne(int level, bool exists)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = true });
        Enter(game, "CoreLevelNumber", $"{level}");

        Press(game, "LoadLevel");
        game.Run(1);

        Assert.Equal(exists ? level : 1, game.Saved().CoreGameData.CurrentLevel);
        Assert.Equal(exists ? GameState.CoreGame : GameState.Map, game.Get<GameStateManager>().CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoDoublesTheSpeedUpToEightAndOneGivesItBackButOnlyForADeveloperWhoIsNotTyping(bool isDeveloper)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { IsDeveloper = isDeveloper });
        var clock = game.Stage.Clock;
        var scales = new List<float>();
        // The fourth Two finds the speed at its limit of 8 and leaves it there; One returns to 1
        // from any speed, and the last Two doubles from 1 again.
        foreach (var key in new[] { Key.Two, Key.Two, Key.Two, Key.Two, Key.One, Key.Two })
        {
            game.Press(key);
            scales.Add(clock.TimeScale);
        }

        Assert.Equal(isDeveloper ? [2, 4, 8, 8, 1, 2] : [1, 1, 1, 1, 1, 1], scales);
        if (!isDeveloper)
            return;

        // The digits of a number being typed into a field.
        var field = Field(game, "Coin");
        game.Click(field);
        // Press sends the key and Type the character, so each digit reaches both the speed keys
        // and the field.
        game.Press(Key.One);
        game.Type("1");
        game.Press(Key.Two);
        game.Type("2");
        Assert.Equal((2, true), (clock.TimeScale, field.HasFocus));
        // The field already held the coins before the click, so only the end of its text is
        // compared.
        Assert.EndsWith("12", field.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// XP within the level starts again at each new level, so the XP of the levels before is added.
    /// With 100 before the level and 30 in it the total is 130, and a gain that crosses a level
    /// still shows in full.
    /// </summary>
    private static int TotalXp() => PlayerXp.Instance.CurrentLevelXp + MetaProgressFix.XpBefore(PlayerXp.Instance.CurrentLevel);

    /// <summary>Opens the console when it is closed and slides the option's row into view.</summary>
    private static TextField Field(StageDriver game, string option)
    {
        var console = game.Get<DeveloperConsole>();
        if (!console.IsOpen)
            console.Open();
        // Gives a console just opened a frame before its fields are searched and clicked.
        game.Step();
        // Hidden fields of the same name are passed over. An unknown option gives null, and the
        // test then fails in Reveal.
        var field = game.Stage.Root.FindAll<TextField>().Find(found => found.Name == option && found.IsActiveInTree)!;
        Reveal(game, field);
        return field;
    }

    private static void Enter(StageDriver game, string option, string typed)
    {
        var field = Field(game, option);
        game.Click(field);
        // The field keeps its old value when clicked, so it is emptied first; otherwise 5000 would
        // be joined to the 210 already there.
        while (field.Text.Length > 0)
            game.Press(Key.Backspace);
        game.Type(typed);
        // Submits the text; the option takes or refuses the value at this point.
        game.Press(Key.Enter);
    }

    private static void Press(StageDriver game, string option)
    {
        // Called for its effect only: it opens the console when closed and steps the game, so that
        // the button can be found.
        Field(game, "Coin");
        var button = game.Stage.Root.FindAll<Button>().Find(found => found.Name == option && found.IsActiveInTree)!;
        Reveal(game, button);
        game.Click(button);
    }

    private static void Reveal(StageDriver game, Node node)
    {
        // The node must lie inside a scroll view, whose offset is then moved.
        var list = node.FindAbove<ScrollView>()!;
        // Nothing scrolls if the node can be clicked already. Otherwise the search starts from the
        // top in steps of 60, and the extra 60 in the bound makes it reach the end: for a
        // MaxOffset of 100 it tries 0, 60 and 120.
        for (var offset = 0f; !game.CanClick(node) && offset < list.MaxOffset + 60; offset += 60)
        {
            list.Offset = offset;
            game.Step();
        }

        // Fails here with the node's name, rather than later through a click that missed.
        Assert.True(game.CanClick(node), $"{node.Name} is out of reach");
    }
}
