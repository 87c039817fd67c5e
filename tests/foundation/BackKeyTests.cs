/*
 * Opens each screen by its own route, presses Escape and checks that the screen has gone. Openers
 * maps a screen's type to a function that starts a game and brings the screen up, while
 * WithoutAClose lists the exceptions with their reasons. A reflection test compares both tables
 * with the popup classes in the game's assembly, so a new screen has to be entered in one of them.
 * The helpers at the end start a map or a level, open the screen and give it time to settle.
 */
namespace Pebblemoor.Tests;

/// <summary>Escape, and the mouse's back button that stands for it, close every screen that has a way to close.</summary>
public sealed class BackKeyTests
{
    /// <summary>How to reach each screen, on the map or in a level, as a player would where that is short.</summary>
    private static readonly Dictionary<Type, Func<GameDriver>> Openers = new()
    {
        [typeof(SettingsController)] = () => OnMap(1, "Settings"),
        [typeof(CreditController)] = () => OnMap(1, "Settings", "Credits"),
        [typeof(NameInputPopupController)] = () => OnMap(1, "Settings", "EditName"),
        [typeof(CoinHintController)] = () => Told(OnMap(1, "CoinBar")),
        [typeof(LivesPopupController)] = () => OnMap(1, game => game.Get<LifeManager>().ConsumeLife(), "LifeBar"),
        [typeof(LevelStatusPopupController)] = () => OnMap(1, "Play"),
        [typeof(ShopCanvasController)] = () => OnMap(1, "GemBar"),
        [typeof(ExitConfirmationPopupController)] = () => OnMap(1, "Escape"),
        [typeof(StarterOfferController)] = () => OnMap(47, game =>
        {
            game.Get<RuzoLiveOpsManager>().IsOfferActive();
            game.StartTimedOffer();
        }, "StarterOffer"),
        [typeof(RuzoOfferController)] = () => OnMap(47, game => game.StartLimitedOffer(), "RuzoOffer"),
        [typeof(FreeGemAdPopupController)] = () => Opened(MapPlayer.Start(40), game => game.WatchAd("FreeGems")),
        [typeof(FreeLifeAdPopupController)] = () => OnMap(40, game => game.Owned().Lives = 0, "LifeBar", "Close"),
        [typeof(RainbowAdPopupController)] = () => OnMap(40, game => RainbowAdIsDue(game), "Play"),
        [typeof(RatingPopupController)] = () => OnMapIn(MetaSceneState.RatingPopup),
        [typeof(IslandTreasurePopupController)] = () => OnMapIn(MetaSceneState.IslandTreasurePopup),
        [typeof(ParrotProgressionEventController)] = () => OnMapIn(MetaSceneState.ParrotProgressionEvent),
        [typeof(NewPowerUpPopupController)] = () => Opened(GameDriver.OnMap(), game =>
            game.Get<NewPowerUpPopupController.Factory>().Create(ResourceType.HammerBooster)),
        [typeof(MessagePopupController)] = () => Opened(GameDriver.OnMap(), game => game.Get<UIMessageManager>().ShowAdRequestError()),
        [typeof(ConfirmationPopupController)] = () => Opened(GameDriver.OnMap(), game =>
            game.Get<UIMessageManager>().ShowUpdate(null, null)),
        [typeof(BuyItemPopupController)] = () => Opened(GameDriver.OnMap(), game =>
            game.Get<BuyItemPopupController.Factory>().Create(ResourceType.HandBooster, null)),
        [typeof(SettingsPopupController)] = () => InLevel(level => level.Press("SettingsButton")),
        [typeof(ExitPopupController)] = () => InLevel(level =>
        {
            // A move is played first, and this Escape is the one that opens the popup; the test's
            // own Escape then has to close it.
            level.PlayAnyMove();
            level.Game.Press(Key.Escape);
        }),
        [typeof(LosePopupController)] = () => InLevel(level => level.RunOutOfMoves()),
        [typeof(ParrotProgressionEventWarningController)] = () => InLevel(
            level =>
            {
                // Running out of moves brings the lose popup. Giving up there leads to the event's
                // warning, because the game was prepared with a parrot event at step 2; the entry
                // below takes the same path without the event and reaches the retry popup.
                level.RunOutOfMoves();
                level.Press("GiveUp");
            },
            game => game.EnterParrotEvent(step: 2, iteration: 0)),
        [typeof(PreRetryPopupController)] = () => InLevel(level =>
        {
            level.RunOutOfMoves();
            level.Press("GiveUp");
        }),
        [typeof(RetryLevelPopupController)] = () => InLevel(level =>
        {
            level.RunOutOfMoves();
            level.Press("GiveUp");
            // One step beyond the entry above: playing again from the first retry popup opens the
            // second.
            level.Press("PlayAgain");
        }),
        [typeof(WinPopupController)] = () => InLevel(
            level =>
            {
                level.Win();
                // The popup does not come at once after the win, so it is waited for before the
                // usual settling time starts. The level is given a small goal of its own through
                // the statements.
                level.Game.WaitFor<WinPopupController>();
            },
            statements: "goals red 3"),
        [typeof(ExtraMoveAdPopupController)] = () => InLevel(level => Enter(level, CoreSceneState.ExtraMoveAdPopup)),
        [typeof(CoreRainbowAdPopupController)] = () => InLevel(level => Enter(level, CoreSceneState.RainbowAdPopup)),
        [typeof(ExtraGemAdPopupController)] = () => InLevel(level => Enter(level, CoreSceneState.ExtraGemAdPopup)),
    };

    /// <summary>The screens that no player can close, each with the reason.</summary>
    private static readonly Dictionary<Type, string> WithoutAClose = new()
    {
        [typeof(DailyRewardController)] = "the day's box must be opened and collected",
        [typeof(LevelTargetController)] = "it goes by itself, and a click anywhere starts play",
    };

    /// <summary>
    /// Cases are passed as names, which the test turns back into types with Single, so two screens
    /// may not share a class name.
    /// </summary>
    public static TheoryData<string> Screens => [.. Openers.Keys.Select(type => type.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EscapeClosesTheScreen(string name)
    {
        var type = Openers.Keys.Single(type => type.Name == name);
        using var game = Openers[type]();
        // Without this check, a screen whose route no longer works would pass, since it would be
        // absent at the end as well.
        Assert.Contains(type, game.OpenPopups().Select(popup => popup.GetType()));

        game.Press(Key.Escape);
        game.Run(1.5f);

        // Looks for this type alone: closing one screen may rightly leave or bring up another.
        Assert.DoesNotContain(type, game.OpenPopups().Select(popup => popup.GetType()));
    }

    [Fact]
    public void EveryScreenIsTriedOrHasAReasonToStay()
    {
        // Takes the concrete subclasses of PopupCanvas that neither table knows. Their names make
        // up the failure message, so it says which screens are missing.
        var screens = typeof(Popup).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PopupCanvas)) && !type.IsAbstract)
            .Where(type => !Openers.ContainsKey(type) && !WithoutAClose.ContainsKey(type))
            .Select(type => type.Name);

        Assert.Empty(screens);
    }

    private static GameDriver OnMap(int level, params string[] buttons) => OnMap(level, null, buttons);

    private static GameDriver OnMap(int level, Action<GameDriver>? prepare, params string[] buttons)
    {
        // The preparation is handed to the start of the map, and the map then gets four seconds
        // before the first tap.
        var game = MapPlayer.Start(level, prepare);
        game.Run(4);
        // Order matters, as each tap acts on the screen that the one before it left. With no
        // lives, LifeBar and then Close lead to the offer of a free life.
        foreach (var button in buttons)
        {
            // Escape is a key and not a button on the screen, so it cannot be tapped by name.
            if (button == "Escape")
                game.Escape();
            else
                game.Tap(button);
        }

        return game;
    }

    private static GameDriver OnMapIn(MetaSceneState state) => Opened(MapPlayer.Start(36, EnterEvent), game =>
    {
        // Set before the state changes, so that the screen opens as it would after a won level.
        // The event is entered for all three screens that use this route, though one alone belongs
        // to it.
        game.Get<CoreMetaData>().HasWonLastLevel = true;
        game.Get<MetaSceneStateManager>().ChangeState(state);
    });

    private static GameDriver Opened(GameDriver game, Action<GameDriver> open)
    {
        // Opens the screen directly and then runs a second and a half, so that Escape meets a
        // screen that has had time to appear.
        open(game);
        game.Run(1.5f);
        return game;
    }

    /// <summary>The coins' tale holds the player until it has been told.</summary>
    private static GameDriver Told(GameDriver game)
    {
        game.Run(2);
        return game;
    }

    private static void EnterEvent(GameDriver game) => game.EnterParrotEvent(step: 2, iteration: 0);

    /// <summary>
    /// Three losses in the current level are what makes the rainbow offer come up when Play is
    /// tapped.
    /// </summary>
    private static void RainbowAdIsDue(GameDriver game) => game.Saved().CoreGameData.LoseCountInCurrentLevel = 3;

    /// <summary>
    /// Goes straight to the screen's state, sparing the test the play that would lead there.
    /// </summary>
    private static void Enter(LevelDriver level, CoreSceneState screen) => level.Get<CoreSceneStateManager>().ChangeState(screen);

    private static GameDriver InLevel(Action<LevelDriver> open, Action<GameDriver>? prepare = null, string statements = "")
    {
        var level = ScreenLevels.Start(statements, prepare: prepare);
        open(level);
        level.Game.Run(1.5f);
        // The level driver is dropped and its game returned, so the test handles map and level
        // screens alike and disposes of the game itself.
        return level.Game;
    }
}
