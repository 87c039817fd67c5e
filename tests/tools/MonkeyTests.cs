/*
 * Tests the monkey, which plays whole games from a seed and stops with a fault when something does
 * not add up. One test plays a fixed set of seeds and expects no fault. Another harms the game at
 * a cue in the monkey's trace and expects the matching fault. The rest check that a seed repeats
 * its game, and that WayBack and Ledger cope with two level-ups in a row. The helpers at the end
 * do the larger sabotages.
 */
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>A fixed stretch of the monkey finds nothing, and its verdicts can be trusted.</summary>
public sealed class MonkeyTests
{
    /// <summary>Each is done to the game whenever the monkey reports its cue, and names what must then be found.</summary>
    private static readonly Dictionary<string, (string Cue, Action<GameDriver> Do)> Sabotage = new()
    {
        ["Something broke"] = ("map screen", _ => Log.Error("Something broke")),
        ["The balance of Gem is negative"] = ("level screen", game => game.Saved().ResourcesData.Gems = -1),
        ["The balance of Coin is"] = ("level screen", game => game.Saved().ResourcesData.Coins++),
        ["The balance of InfiniteLife is"] = ("level screen", game => game.Get<ResourceManager>().AddInfiniteHeart(5)),
        ["but its causes come to"] = ("kill", game => Forget(game, PreferenceKeys.ResourcesData)),
        ["but the save is at 1"] = ("kill", game => Forget(game, PreferenceKeys.CoreGameData)),
        ["A life was taken"] = ("screen WinPopup", game => game.Get<LifeManager>().ConsumeLife()),
        ["and never got it"] = ("screen WinPopup", LoseTheChest),
        ["No way to the map"] = ("map screen", game => game.Get<UIEventManager>().StartLoading()),
        ["No way to a level"] = ("screen LevelStatus", game => game.Stage.Root.Find("Start")?.Destroy()),
        ["the board comes to rest"] = ("the way back", Freeze),
        ["that were never paid for"] = ("building put down", GiveADecoration),
        ["for what neither stands nor lies in the inventory"] = ("building put down", PayAgain),
        ["in none of its lists"] = ("building put down", game => PopulationManager.Instance?.cars.Clear()),
    };

    public static TheoryData<string> Sabotages => [.. Sabotage.Keys];

    [Fact]
    public void AFixedStretchGetsAroundAndFindsNoFault()
    {
        // The list is made at once, so that both assertions below look at the same twelve games
        // without playing them again.
        var games = Enumerable.Range(0, 12).Select(seed => new MonkeyGame(seed).Play()).ToList();

        // The message holds the command that plays the failing seed again.
        Assert.All(games, game => Assert.True(game.Fault is null, $"./dev monkey --games 1 --seed {game.Seed}\n{game.Fault}"));
        // Finding no fault proves little if the games did nothing. Each of these texts must
        // therefore occur in something that at least one of the games reached.
        Assert.All(
            [
                "win", "Life lost", "chest", "Booster spent", "PowerUp spent", "ad ", "purchase ", "daily", "Offer",
                "ParrotProgressionEvent",
                "Coin spent on item", "Coin spent on unitItem", "building lifted", "building sold", "building put away",
                "kill while a building is held", "kill right after a buy click",
            ],
            what => Assert.Contains(games.SelectMany(game => game.Reached.Keys), reached => reached.Contains(what)));
    }

    [Theory]
    [MemberData(nameof(Sabotages))]
    public void SabotageIsNoticed(string report)
    {
        // Not every game comes to the cue in a state that the sabotage can harm.
        var faults = Enumerable.Range(0, 40).Select(seed =>
        {
            // Declared before it is assigned because Meddle refers to it. The trace is first
            // needed in Play, when the variable is set.
            MonkeyGame? monkey = null;
            monkey = new MonkeyGame(seed) { Trace = Meddle };
            return monkey.Play().Fault;

            void Meddle(string line)
            {
                // The sabotages take services from the game, so a cue that comes while the project
                // is not built is passed over. The harm is repeated at each later cue.
                if (line.Contains(Sabotage[report].Cue) && monkey!.Game.Stage.Scenes.Project.IsBuilt)
                    Sabotage[report].Do(monkey.Game);
            }
        });

        // The games are played only as this search asks for them, so it need not play all forty
        // once one shows the fault.
        Assert.Contains(faults, fault => fault?.Contains(report) == true);
    }

    [Fact]
    public void ASeedReplaysItsGame()
    {
        Assert.Equal(Replay(seed: 1), Replay(seed: 1));
        Assert.NotEqual(Replay(seed: 1), Replay(seed: 2));

        static List<string> Replay(int seed)
        {
            var trace = new List<string>();
            new MonkeyGame(seed) { Trace = trace.Add }.Play(inputs: 1500);
            return trace;
        }
    }

    [Fact]
    public void TheWayBackWaitsForTheNextLevelUpPopupBeforeItFindsTheRewardUnpaid()
    {
        var ledger = new Ledger(new Tally(_ => { }));
        using var game = MapPlayer.Start(1, launch: new LaunchOptions { Overrides = ledger.InstallBindings });
        // The ledger checks the game after every frame, and so follows the coins while the popups
        // come and go.
        game.FramePlayed += () => ledger.Audit(game);
        game.Step();
        var coins = game.Saved().ResourcesData.Coins;

        // Levels 2 and 3 at once, which pay 100 and 150 coins: the second popup opens a moment after the first has closed.
        HUDManager.Instance!.XP.AddResource(480 + 650 + 10);
        // Waits for exactly one popup whose button can be clicked, since a click during its
        // opening could be lost.
        game.RunUntil(() => LevelUps(game) is [var popup] && game.CanClick(popup.CloseButton), withinSeconds: 8);
        game.Click("LevelUpClose");
        game.RunUntil(() => LevelUps(game) is [], withinSeconds: 3);
        // The first popup is gone and the second is still due: this is the gap in which the walk
        // has to begin.
        Assert.True(HUDManager.Instance.LevelUp.mustOpen);

        Assert.True(new WayBack(game, () => new Scenery(game, new Random(1)), ledger, _ => { }).Walk());
        // Both rewards must have arrived by the end of the walk, 250 coins in all.
        Assert.Equal(coins + 100 + 150, game.Saved().ResourcesData.Coins);

        // Destroyed popups can still be found in the tree, so they are left out.
        static List<LevelUpPopUp> LevelUps(GameDriver game) =>
            game.Stage.Root.FindAll<LevelUpPopUp>().FindAll(static popup => !popup.IsDestroyed);
    }

    /// <summary>
    /// Removes one record from the stored save and leaves the others, so that they no longer agree
    /// with each other.
    /// </summary>
    private static void Forget(GameDriver game, string record) => game.Storage.Write(game.Storage.Read().Remove(record));

    private static void LoseTheChest(GameDriver game)
    {
        // No level number lies above int.MaxValue, so no later level can count as newer than the
        // last unlocked chest.
        game.Saved().GameData.LastUnlockedIslandTreasureLevelNumber = int.MaxValue;
        game.Get<IslandTreasureManager>().ResetTreasureData();
    }

    /// <summary>A decoration that lands in the inventory with nothing paid for it.</summary>
    private static void GiveADecoration(GameDriver game)
    {
        if (ForegroundDatabase.Instance is { } stock)
            stock.IncreaseInventoryCount(PropertiseDatabase.Instance!.items.First(item => item.Price > 0).Type);
    }

    /// <summary>A decoration's price paid and reported once more, for nothing.</summary>
    private static void PayAgain(GameDriver game)
    {
        var item = PropertiseDatabase.Instance!.items.First(item => item.Price > 0);
        // The report goes out only if the coins were really taken. Balance and reports then agree,
        // and only the decoration is missing.
        if (game.Get<ResourceManager>().TrySpendCoins(item.Price))
            game.Get<AnalyticsEventEmitter>().Resource.SinkCoinForItem(item.Type, item.Price);
    }

    private static void Freeze(GameDriver game)
    {
        // Outside a level this does nothing; within one, the board stops taking moves.
        if (game.Scene.Name == nameof(GameScene.CoreGame))
            game.Get<GamePlayData>().CanPlay.Value = false;
    }
}
