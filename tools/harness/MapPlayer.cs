namespace Pebblemoor.Tools;

/// <summary>Starts games on the map, and clicks through its screens at a player's pace.</summary>
public static class MapPlayer
{
    /// <summary>Long enough for a popup to open or close, and for the pause that follows a click.</summary>
    private const float SettleSeconds = 0.7f;

    /// <summary>A game whose map has just opened on a save that <paramref name="prepare"/> has changed.</summary>
    /// <param name="level">The level that the player has reached.</param>
    /// <param name="prepare">Runs before the map opens.</param>
    /// <param name="isQuiet">The popups that would open unasked count as seen.</param>
    /// <param name="launch">How the game starts.</param>
    public static GameDriver Start(int level, Action<GameDriver>? prepare = null, bool isQuiet = true, LaunchOptions? launch = null)
    {
        var game = GameDriver.OnMap(launch);
        game.Saved().CoreGameData.CurrentLevel = level;
        game.Get<IslandTreasureManager>().CheckTreasureActivation();
        game.KeepLevel(game.Get<LevelModelManager>().GetCurrentLevelModel() is null ? LevelDifficulty.Normal : null);
        if (isQuiet)
            game.MarkPopupsSeen();
        prepare?.Invoke(game);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.Step(2);
        return game.ReachMap();
    }

    public static PreferencesManager Saved(this StageDriver game) => game.Get<PreferencesManager>();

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

    /// <summary>Puts the first level's design, at this difficulty, in place of the current level's.</summary>
    public static void KeepLevel(this StageDriver game, LevelDifficulty? difficulty)
    {
        if (difficulty is null)
            return;

        var level = game.Get<LevelReader>().Read(game.Stage.Content.ReadText(LevelModelManager.FileOf(1)), game.Saved().CoreGameData.CurrentLevel);
        level.LevelDifficulty = difficulty.Value;
        game.Get<LevelModelManager>().Keep(level);
    }

    private static void MarkPopupsSeen(this StageDriver game)
    {
        var run = game.Get<CoreMetaData>();
        run.IsOfferShown = run.IsRuzoOfferShown = run.IsParrotProgressionEventShown = true;
        game.Get<DailyRewardManager>().IsDailyRewardShown = true;
        game.Saved().GameData.LastShownIslandTreasurePopupLevelNumber = int.MaxValue;
        while (game.Get<NewItemUnlocks>().HasNewItem)
            game.Get<NewItemUnlocks>().TakeNewItem();
    }
}
