namespace Pebblemoor.Tools;

/// <summary>A new profile played to the end: the bot's levels in turn with building in the town, through every popup, tutorial,
/// conversation and quest that comes up, with the mouse alone.</summary>
public sealed class TownJourney
{
    /// <summary>Long enough for a popup to open or close, and for the pause that follows a click.</summary>
    private const float StepSeconds = 0.7f;

    /// <summary>Steps in a row that bring neither a bare map nor a tap that guidance asks for mean that nothing responds.</summary>
    private const int MostSteps = 120;

    /// <summary>Taps that a visit's guidance may ask for before the map is bare: more mean that it goes round in circles.</summary>
    private const int MostGuidedTaps = 400;

    /// <summary>Plays of one level that a player makes before giving up on the game.</summary>
    private const int MostPlaysOfALevel = 30;

    /// <summary>The buttons that leave a map popup or a level's last screens, in the order tried.</summary>
    private static readonly string[] WaysOut =
        [
            "AdLeave", "AdClose", "StoreCancel", "Skip", "Open", "Collect", "ChestExit", "UnlockArea", "Continue", "GiveUp", "Confirm",
            "Cancel", "Close", "LevelUpClose",
        ];

    /// <summary>Steps in a row in which the guidance that is up offers nothing to press before the player looks for what covers it,
    /// as the level-up popup that opens over a lesson begun by that level-up.</summary>
    private const int GuidanceCoveredSteps = 5;

    /// <summary>The town's tutorials, by the number under which each is saved done, and the current level from which it is due; the
    /// item-moving tutorial is due instead from XP level 5, once the flower cart that it moves stands.</summary>
    private static readonly (string Name, int Number, int Level)[] Tutorials =
    [
        ("first run", TownTutorial.FirstRun, 1), ("shop", TownTutorial.Shop, 2), ("quest", TownTutorial.Quest, 3),
        ("name", TownTutorial.Name, 4), ("item moving", TownTutorial.ItemMovement, 0), ("bomb hint", TownTutorial.BombHint, 15),
        ("rainbow hint", TownTutorial.RainbowHint, 17), ("double rocket hint", TownTutorial.DoubleRocketHint, 21),
    ];

    private const int ItemMovingXpLevel = 5;

    private const int FlowerCart = 153;

    /// <summary>The zone whose opening plays a story scene.</summary>
    private const int ZoneOfScene = 3;

    /// <summary>The level at which Ruzo first comes to town, and with him the birds' scene.</summary>
    private const int BirdsLevel = 11;

    private readonly int _seed;
    private readonly int _lastLevel;
    private readonly Random _answers;
    private readonly JourneyResult _result;
    private GameDriver? _game;
    private bool _isTownShown;

    /// <param name="levels">The levels to win; by default every level of the game.</param>
    public TownJourney(int seed, int? levels = null)
    {
        _seed = seed;
        _lastLevel = levels ?? new LevelShelf(ContentStore.Default).Numbers.Count();
        _answers = new Random(seed ^ 0x5EED);
        _result = new JourneyResult { Seed = seed };
    }

    /// <summary>Is told each click and each purchase.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Is told each level's outcome and each zone that opens.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>Binds what a test replaces in the game, after the game's own project bindings.</summary>
    internal Action<Bindings>? Overrides { get; init; }

    /// <summary>Is shown the game as soon as the town first stands on the map, before anything is followed: where a test starts
    /// guidance.</summary>
    internal Action<GameDriver>? OnMapLoaded { get; init; }

    /// <summary>Is shown the game each time the map is bare, before the town is built: where a test makes trouble.</summary>
    internal Action<GameDriver>? OnBareMap { get; init; }

    private GameDriver Game => _game!;

    public JourneyResult Play()
    {
        _game = new GameDriver(new LaunchOptions { Seed = _seed, Overrides = Overrides }, playsOpening: true);
        var ear = new MapSoundEar(Game);
        var (guide, builder) = (new GuidanceFollower(Game, _answers, Tell), new TownBuilder(Game, Tell));
        try
        {
            Game.ReachMap();
            while (_result.LevelsWon < _lastLevel && _result.Stuck is null)
            {
                Visit(guide, builder);
                PlayNextLevel(guide);
            }

            Visit(guide, builder);
        }
        catch (HarnessException exception)
        {
            _result.Stuck ??= $"at level {CurrentLevel}: {exception.Message}";
        }

        if (Game.Scene.Name == nameof(GameScene.MainWorld))
            FindWhatIsLeft(builder);

        foreach (var (sound, times) in ear.Heard)
            _result.MapSounds[sound] = times;

        // Not the driver's own end, which would raise the logged errors that are to be counted here.
        Game.Stage.Dispose();
        _result.Watchdogs = Game.Log.Errors.Count(error => error.Contains("Timeout finished", StringComparison.Ordinal));
        _result.Errors.AddRange(Game.Log.Errors.Where(error => !error.Contains("Timeout finished", StringComparison.Ordinal)));
        return _result;
    }

    /// <summary>The first time that the town stands on the map, past the film.</summary>
    private void ShowTheTown()
    {
        if (_isTownShown || !IsMapUp || ForeGroundLayer.Instance is not { IsSet: true })
            return;
        _isTownShown = true;
        Game.Run(1);
        OnMapLoaded?.Invoke(Game);
    }

    private bool IsMapUp => Game.Scene.Name == nameof(GameScene.MainWorld) && !Game.Stage.Scenes.IsLoading;

    private int CurrentLevel => Game.Saved().CoreGameData.CurrentLevel;

    /// <summary>The guidance followed and the coins spent, unless the guidance leads straight into a level.</summary>
    private void Visit(GuidanceFollower guide, TownBuilder builder)
    {
        if (ReachBareMap(guide))
        {
            OnBareMap?.Invoke(Game);
            if (ReachBareMap(guide))
            {
                builder.NewVisit();
                Build(guide, builder);
            }
        }

        Note();
        Balance();
    }

    /// <summary>The map is up with nothing over it and nothing about to open, no guidance leads, and the town's flow is back on the
    /// map, where every panel of the town may react again.</summary>
    private bool IsOnBareMap(GuidanceFollower guide) =>
        IsMapUp && Game.MapScreen() == MetaSceneState.Default && Game.Find<PlayButtonController>() is { } play && Game.CanClick(play)
        && Game.Find<HUDLevelUp>() is not { Current: null, mustOpen: true } && !guide.IsLeading
        && ForeGroundLayer.Instance?.standedBuilding is null && StateManager.Instance?.CurrentState is null or FlowState.Map;

    /// <summary>Follows the guidance and closes what opens by itself, until the map is bare or the way into a level is open.</summary>
    /// <returns>False when guidance has led to the popup before a level, or into it.</returns>
    private bool ReachBareMap(GuidanceFollower guide)
    {
        ShowTheTown();
        for (var (steps, taps, idle) = (0, 0, 0); !IsOnBareMap(guide); steps++)
        {
            ShowTheTown();
            if (Game.Scene.Name == nameof(GameScene.CoreGame) || (IsMapUp && Game.MapScreen() == MetaSceneState.LevelStatus))
                return false;
            if (steps == MostSteps)
                throw new HarnessException($"No button leads on from {Describe()}.");
            if (taps == MostGuidedTaps)
                throw new HarnessException($"{taps} taps of guidance in a row lead nowhere, the last in {Describe()}.");
            Note();

            // While guidance leads, the player only follows it: it may take a moment to offer the next tap, and a skip or the back key
            // is not following. A tap that it asks for is progress, however long the wait between two.
            // The back key asks whether to quit, and a player who plays on stays.
            if (IsMapUp && Game.MapScreen() == MetaSceneState.ExitConfirmation)
                TryClick("Cancel");
            else if (guide.TryFollow())
                (steps, taps, idle) = (0, taps + 1, 0);
            else if (guide.IsLeading && ++idle >= GuidanceCoveredSteps)
                TryClick([.. WaysOut.Where(name => name != "Skip")]);
            else if (!guide.IsLeading && !TryClick(WaysOut))
            {
                Tell("Escape");
                Game.Press(Key.Escape);
            }

            Game.Run(StepSeconds);
        }

        return true;
    }

    /// <summary>Buys what the coins cover; whatever opens on the way (a level-up, a chest, a quest) is seen to first.</summary>
    private void Build(GuidanceFollower guide, TownBuilder builder)
    {
        for (var rounds = 0; rounds < MostSteps; rounds++)
        {
            var bought = builder.Spend();
            _result.Bought.AddRange(bought);
            Note();
            if (!ReachBareMap(guide) || bought.Count == 0)
                return;
        }
    }

    /// <summary>From the bare map into the level, the bot's play, and back to the map, again until the level is won.</summary>
    private void PlayNextLevel(GuidanceFollower guide)
    {
        var level = CurrentLevel;
        for (var play = 1; play <= MostPlaysOfALevel; play++)
        {
            WaitForALife();
            var board = EnterLevel(guide);
            _result.Plays++;
            var bot = new BotPlay(board, Policy.Greedy, unchecked((_seed * 7919) + (level * 101) + play));
            bot.PlayMoves();
            bot.WatchTheEnd();
            if (bot.FailedCheck is { } failed)
                _result.Errors.Add($"level {level}: {failed}");
            var isWon = bot.IsWon;
            LeaveLevel();
            Progress?.Invoke($"level {level} {(isWon ? "won" : "lost")} in {bot.MovesUsed} moves");
            if (isWon)
            {
                _result.LevelsWon++;
                return;
            }

            // The popups that follow a loss, such as the lives', before the next try.
            ReachBareMap(guide);
        }

        _result.Stuck = $"level {level} was not won in {MostPlaysOfALevel} plays";
    }

    /// <summary>The wait for a life, which is always open, however far the clock has been set.</summary>
    private void WaitForALife()
    {
        var resources = Game.Saved().ResourcesData;
        if (resources.Lives > 0)
            return;
        var wait = resources.LivesLastChargeTime.AddHours(1) - Game.Stage.Clock.Now;
        Game.WallClock.Advance(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        Game.Step();
    }

    /// <summary>From the map's play button through the level's popups, or on from where guidance has led; a power-up's hint over
    /// the popup before the level is followed, as any guidance.</summary>
    private LevelDriver EnterLevel(GuidanceFollower guide)
    {
        for (var steps = 0; Game.Scene.Name != nameof(GameScene.CoreGame) || Game.Stage.Scenes.IsLoading; steps++)
        {
            if (steps == MostSteps)
                throw new HarnessException($"No way into level {CurrentLevel} from {Describe()}.");
            // The popup's start button when a player can reach it; a hint over the popup covers it until it is followed.
            if (!TryClick("Start") && !guide.TryFollow() && !guide.IsLeading && !TryClick("Play") && !Game.Shows<Curtain>()
                && !TryClick(WaysOut))
                Game.Press(Key.Escape);
            Game.Run(StepSeconds);
        }

        return new LevelDriver(Game).WaitForBoard();
    }

    private void LeaveLevel()
    {
        for (var steps = 0; Game.Scene.Name != nameof(GameScene.MainWorld) || Game.Stage.Scenes.IsLoading; steps++)
        {
            if (steps == MostSteps)
                throw new HarnessException($"No way back to the map from {Describe()}.");
            if (!TryClick(WaysOut) && !Game.Shows<Curtain>())
                Game.Press(Key.Escape);
            Game.Run(StepSeconds);
        }

        Game.ReachMap();
    }

    /// <summary>Writes down the zones that have opened and the tutorials and quests that have ended since the last look.</summary>
    private void Note()
    {
        if (Game.Scene.Name != nameof(GameScene.MainWorld) || RegionManager.Instance is not { } zones)
            return;
        for (var zone = 1; zone <= Math.Min(zones.LastOpenedZoneNumber, _result.Zones.Length); zone++)
        {
            if (_result.Zones[zone - 1] == 0)
            {
                _result.Zones[zone - 1] = CurrentLevel;
                Progress?.Invoke($"zone {zone} open at level {CurrentLevel}");
            }
        }

        var saved = new SavedGuidance(Game.Saved());
        foreach (var (name, number, _) in Tutorials)
        {
            if (!_result.TutorialsEnded.ContainsKey(name) && saved.IsTutorialDone(number))
                _result.TutorialsEnded[name] = CurrentLevel;
        }

        foreach (var id in saved.CompletedQuests)
            _result.QuestsEnded.TryAdd(id, CurrentLevel);
        foreach (var (name, isDone) in Scenes(saved))
        {
            if (isDone)
                _result.ScenesEnded.TryAdd(name, CurrentLevel);
        }
    }

    /// <summary>The story scenes that are due by now, and whether each has been played.</summary>
    private IEnumerable<(string Name, bool IsDone)> Scenes(SavedGuidance saved)
    {
        if (RegionManager.Instance?.LastOpenedZoneNumber >= ZoneOfScene)
            yield return ($"zone {ZoneOfScene}", saved.IsZoneSceneDone(ZoneOfScene));
        if (CurrentLevel > BirdsLevel)
            yield return (SavedGuidance.BirdSceneName, saved.IsBirdSceneDone);
    }

    private void Balance()
    {
        var resources = Game.Saved().ResourcesData;
        _result.Balances.Add((CurrentLevel, resources.Coins, resources.Gems, XpLevel));
        _result.CoinsUnspent = resources.Coins;
    }

    /// <summary>What was due by the level reached and never ended, and what of the open zones was never bought.</summary>
    private void FindWhatIsLeft(TownBuilder builder)
    {
        foreach (var (name, _, level) in Tutorials.Where(IsDue))
        {
            if (!_result.TutorialsEnded.ContainsKey(name))
                _result.TutorialsUnfinished.Add(name);
        }

        foreach (var (name, isDone) in Scenes(new SavedGuidance(Game.Saved())).Where(scene => !scene.IsDone))
            _result.ScenesUnfinished.Add(name);

        var quests = ContentStore.Default.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;
        _result.QuestsUnfinished.AddRange(quests
            .Where(quest => quest.CoreLevel < CurrentLevel && !_result.QuestsEnded.ContainsKey(quest.Id))
            .Select(quest => quest.Id));
        if (_result.LevelsWon < _lastLevel || _lastLevel != new LevelShelf(ContentStore.Default).Numbers.Count())
            return;
        _result.Unbuilt.AddRange(builder.OnOffer().Select(offer => offer.Name));
        _result.Unbuilt.AddRange(Enumerable.Range(1, _result.Zones.Length).Where(zone => _result.Zones[zone - 1] == 0)
            .Select(zone => $"zone {zone}, which never opened,"));
    }

    private bool IsDue((string Name, int Number, int Level) tutorial) => tutorial.Level > 0
        ? tutorial.Level <= CurrentLevel
        : XpLevel >= ItemMovingXpLevel && ForeGroundLayer.Instance?.HasPlaced(FlowerCart) == true;

    private int XpLevel => new SavedGuidance(Game.Saved()).XpLevel;

    private bool TryClick(params string[] names)
    {
        var buttons = Game.Stage.Root.FindAll<Button>().FindAll(button => button is { IsActiveInTree: true, IsInteractable: true });
        if (names.SelectMany(name => buttons.Where(button => button.Name == name)).FirstOrDefault(Game.CanClick) is not { } found)
            return false;
        Tell($"click {found}");
        Game.Click(found);
        return true;
    }

    private string Describe()
    {
        var buttons = Game.Stage.Root.FindAll<Button>()
            .FindAll(button => button.IsActiveInTree && button.IsInteractable && Game.CanClick(button));
        return $"{Game.Scene.Name} ({(Game.Scene.Name == nameof(GameScene.MainWorld) ? Game.MapScreen() : "level")}), "
            + $"flow {StateManager.Instance?.CurrentState.ToString() ?? "none"}, with these buttons: {string.Join(", ", buttons)}";
    }

    private void Tell(string what) => Trace?.Invoke($"{Game.Stage.Clock.Frame,7} L{CurrentLevel} {what}");
}
