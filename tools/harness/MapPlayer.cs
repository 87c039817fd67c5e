using System.Collections.Immutable;
using System.Text.Json.Nodes;

namespace Pebblemoor.Tools;

/// <summary>Starts games on the map, and clicks through its screens at a player's pace.</summary>
public static class MapPlayer
{
    /// <summary>Long enough for a popup to open or close, and for the pause that follows a click.</summary>
    private const float SettleSeconds = 0.7f;

    /// <summary>A game whose map has just opened on a save that <paramref name="prepare"/> has changed.</summary>
    /// <param name="level">The level that the player has reached.</param>
    /// <param name="prepare">Runs before the map opens.</param>
    /// <param name="isQuiet">The popups, and the birds' scene, that would open unasked count as seen.</param>
    /// <param name="launch">How the game starts.</param>
    public static GameDriver Start(int level, Action<GameDriver>? prepare = null, bool isQuiet = true, LaunchOptions? launch = null)
    {
        var game = GameDriver.OnMap(launch);
        game.Saved().CoreGameData.CurrentLevel = level;
        game.Get<IslandTreasureManager>().CheckTreasureActivation();
        if (isQuiet)
            game.MarkPopupsSeen();
        prepare?.Invoke(game);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.Step(2);
        return game.ReachMap();
    }

    public static MetaSceneState MapScreen(this StageDriver game) => game.Get<MetaSceneStateManager>().CurrentState;

    /// <summary>Clicks each of the named buttons, and waits for what it opens or closes.</summary>
    public static void Tap(this StageDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Click(button);
            game.Run(SettleSeconds);
        }
    }

    public static void Escape(this StageDriver game)
    {
        game.Press(Key.Escape);
        game.Run(SettleSeconds);
    }

    /// <summary>Clicks a button that asks for a video, and sits through it.</summary>
    public static void WatchAd(this StageDriver game, string button)
    {
        game.Click(button);
        game.WaitFor<SimulatedAd>();
        game.RunUntil(() => !game.Shows<SimulatedAd>());
        game.Run(SettleSeconds);
    }

    /// <summary>Clicks a package's price and pays in the store, up to the message that thanks the player.</summary>
    public static void Pay(this StageDriver game, ShopPackage package)
    {
        game.Click(package.SKU);
        game.WaitFor<PurchaseDialog>();
        game.Run(SettleSeconds);
        game.Click("StoreBuy");
        game.WaitFor<MessagePopupController>();
        game.Run(SettleSeconds);
    }

    /// <summary>Starts the timed offer that fits the player, without the rest before it.</summary>
    public static void StartTimedOffer(this StageDriver game)
    {
        game.Saved().GameData.OfferDeadline = game.Stage.Clock.Now.AddDays(-1);
        game.Get<OfferManager>().StartOffer();
    }

    public static void StartLimitedOffer(this StageDriver game)
    {
        game.Saved().LiveOpsData.RuzoOfferDeadline = game.Stage.Clock.Now.AddHours(40);
        game.Saved().LiveOpsData.IsRuzoOfferActive = true;
    }

    private static void MarkPopupsSeen(this StageDriver game)
    {
        var run = game.Get<CoreMetaData>();
        run.IsOfferShown = run.IsRuzoOfferShown = run.IsParrotProgressionEventShown = true;
        game.Get<DailyRewardManager>().IsDailyRewardShown = true;
        game.Saved().GameData.LastShownIslandTreasurePopupLevelNumber = int.MaxValue;
        game.MarkGuidanceSeen();
        while (game.Get<NewItemUnlocks>().HasNewItem)
            game.Get<NewItemUnlocks>().TakeNewItem();
    }

    /// <summary>The records of a new player for whom every tutorial, the parrot's included, and the birds' scene count as done:
    /// for a test of something else than the guidance, which would start at the first level.</summary>
    public static ImmutableDictionary<string, PreferenceValue> GuidanceSeen { get; } = ImmutableDictionary<string, PreferenceValue>.Empty
        .Add(ScenarioDatabase._preferenceKeyScenario, new(ScenesPlayed))
        .Add(DatabaseTutorial._preferenceKey, new(TutorialsDone))
        .Add(PreferenceKeys.ProgressionEventsData, new("""{"IsParrotEventTutorialDone":true}"""));

    private const string ScenesPlayed = """{"Scenario Id":[true]}""";

    private const string TutorialsDone = """{"Tutorial Levels":[true,true,true,true,true,true,true,true,true,true]}""";

    /// <summary>The quests that the player's level has given count as completed, so that none is shown and no giver is flown to: for
    /// a test of the town's people or places, not of its quests.</summary>
    public static void MarkQuestsDone(this StageDriver game) =>
        game.Saved().SetText(QuestDatabase.PreferenceKey, QuestsDone(game.Saved().CoreGameData.CurrentLevel).Text!);

    /// <inheritdoc cref="MarkQuestsDone"/>
    /// <param name="level">The level that the player has reached.</param>
    public static PreferenceValue QuestsDone(int level)
    {
        var given = ContentStore.Default.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests
            .Where(quest => quest.CoreLevel <= level)
            .Select(quest => (JsonNode)quest.Id);
        return new(CompactJson.Write(new JsonObject
        {
            [QuestDatabase.CompletedKey] = new JsonArray([.. given]),
            [QuestDatabase.AliveKey] = new JsonArray(),
        }));
    }

    /// <summary>Every tutorial, the parrot's included, and the birds' scene count as done, so that none starts at any level.</summary>
    public static void MarkGuidanceSeen(this StageDriver game)
    {
        game.Saved().SetText(ScenarioDatabase._preferenceKeyScenario, ScenesPlayed);
        game.Saved().SetText(DatabaseTutorial._preferenceKey, TutorialsDone);
        game.Saved().ProgressionEventsData.IsParrotEventTutorialDone = true;
    }
}
