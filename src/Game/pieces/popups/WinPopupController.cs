/*
 * Runs the end of a won level, from the celebration to the next screen. The constructor builds the
 * contents, reports the win, and offers the continue button after a delay. Continue closes the
 * contents and either opens the chest, which then offers the collect button, or goes straight on.
 * Collect opens the treasure and resets its data before going on. Both paths end in
 * ShowExtraGemAdPopup, which picks between the gem ad's screen and the exit.
 */
using Autofac;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Celebrates a win with its coins and, when one is due, its chest. It stays until the scene ends.</summary>
public sealed class WinPopupController : PopupCanvas
{
    /// <summary>
    /// The share of rolls that may lead to an ad; the saved limits are looked at after that.
    /// </summary>
    private const float ExtraGemAdChance = 0.4f;
    private const float VeilAlpha = 0.78f;
    private const float ButtonFadeSeconds = 0.5f;
    private const float ContentsFadeSeconds = 0.2f;

    private static readonly Color Sky = Color.Parse("#0a3a96");

    private readonly CoreSceneStateManager _screens;
    private readonly IslandTreasureManager _treasureManager;
    private readonly PreferencesManager _preferencesManager;
    private readonly AdNetworkConfig _adConfig;
    private readonly GameClock _clock;
    private readonly WinCelebration _contents;
    private readonly RopeController _rope;
    private readonly TextButton _collectButton;

    public WinPopupController(
        CoreSceneStateManager screens,
        LevelModel level,
        LevelData levelData,
        WinData winData,
        BuildingsUnlockData buildings,
        IslandTreasureManager treasureManager,
        RopeController.Factory ropeFactory,
        AdNetworkConfig adConfig,
        GameClock clock,
        LevelAnalyticsSystem levelAnalyticsSystem,
        CoreLevelAnalyticsData analyticsData,
        AnalyticsEventEmitter analytics,
        ShopPackages shopPackages,
        PreferencesManager preferencesManager,
        UISFXManager uiSfxManager,
        AnimationsConfig animations)
    {
        _screens = screens;
        _treasureManager = treasureManager;
        _preferencesManager = preferencesManager;
        _adConfig = adConfig;
        _clock = clock;
        BlocksPointer = true;
        Add(new Solid(Sky) { Fill = Insets.None, Alpha = 0 }).FadeTo(VeilAlpha, ButtonFadeSeconds);
        var newBuilding = buildings.GetBuildingToUnlockData(level.LevelNumber);
        // The saved coins must include the reward by now, because WinCelebration subtracts it to
        // find the purse's first figure.
        _contents = Add(new WinCelebration(level, winData.Reward, preferencesManager.ResourcesData.Coins, newBuilding));
        _rope = ropeFactory.Create(this);
        // This button is a child of the contents and fades away with them. The collect button is
        // added to the popup itself, at the same position, so that it can still be shown once the
        // contents are gone.
        var continueButton = _contents.Add(CreateButton("Continue", "common.continue", OnContinueClick));
        _collectButton = Add(CreateButton("Collect", "play.collect", OnCollectClick));

        levelAnalyticsSystem.Operate();
        // Adds up the moves of each purchase, counting turns from 1, since the package may differ
        // by turn. Two purchases of 5 moves with 12 left record 12 - 10 = 2, while no purchase
        // gives an empty range and a sum of 0. The win event below is given the full 12.
        var boughtMoves = Enumerable.Range(1, analyticsData.PurchasedExtraMoves).Sum(turn => shopPackages.GetExtraMove(turn).Moves);
        analyticsData.RemainedMoves = levelData.FinalRemainedMoves - boughtMoves;
        analytics.CoreProgress.Win(level, levelData.FinalRemainedMoves);
        uiSfxManager.PlayWinSFX();
        After(animations.WinContinueButtonDelay, () => Offer(continueButton));
    }

    /// <summary>
    /// Answers with a fresh roll on each call, so two calls can disagree; ask once per decision. It
    /// can also change the saved data, by clearing the daily count.
    /// </summary>
    public bool HasExtraGemByAdConditions()
    {
        if (Dice.Rules.NextSingle() > ExtraGemAdChance)
            return false;
        var saved = _preferencesManager.AdNetworkData;
        // Days holds whole days, so 23 hours after the last ad gives 0 and keeps the count, and 25
        // hours gives 1 and clears it. This has to come before the daily limit is checked below.
        if ((_clock.Now - saved.ExtraGemByAdLastUsedTime).Days >= 1)
            saved.ReceivedExtraGemsInADay = 0;
        // The level must be past its limit, not at it, while the ads received and the amount spent
        // must be below theirs. With a level limit of 20, level 21 is the first to qualify.
        return _preferencesManager.CoreGameData.CurrentLevel > _adConfig.ExtraGemAdLevelLimit
            && saved.ReceivedExtraGemsInADay < _adConfig.ExtraGemAdInADayLimit
            && _preferencesManager.AnalyticsData.UserPurchaseAmount < _adConfig.ExtraGemAdPurchaseLimit;
    }

    /// <summary>A button that is hidden until it is offered, and acts once.</summary>
    private static TextButton CreateButton(string name, string caption, Action onClick)
    {
        var button = new TextButton(name, Texts.Get(caption))
        {
            Size = new(420, 136),
            Position = new(0, -420),
            IsActive = false,
            Alpha = 0,
        };
        button.Clicked += () =>
        {
            // The listeners go before the action runs, so a second click during the fade cannot
            // repeat it.
            button.RemoveListeners();
            onClick();
        };
        return button;
    }

    private static void Offer(Button button)
    {
        button.IsActive = true;
        button.FadeTo(1, ButtonFadeSeconds);
    }

    private void OnContinueClick()
    {
        _contents.Close(ContentsFadeSeconds);
        // The chest calls back when it is time to collect, and until then the collect button stays
        // inactive.
        if (_treasureManager.ShouldUnlockCurrentTreasure)
            _rope.Chest.OpenChest(() => Offer(_collectButton));
        else
            ShowExtraGemAdPopup();
    }

    private void OnCollectClick()
    {
        // Nothing here hides the button, so it is made deaf to input while the next screen takes
        // over.
        _collectButton.IsInteractable = false;
        _treasureManager.OpenTreasure();
        _treasureManager.ResetTreasureData();
        ShowExtraGemAdPopup();
    }

    private void ShowExtraGemAdPopup() =>
        _screens.ChangeState(HasExtraGemByAdConditions() ? CoreSceneState.ExtraGemAdPopup : CoreSceneState.Exit);

    public sealed class Factory(ILifetimeScope scope) : Factory<WinPopupController>(scope);
}
