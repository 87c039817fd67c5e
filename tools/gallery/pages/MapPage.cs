/*
 * Photographs the map and the popups opened from it, in five separate visits that start at
 * different levels with different saved data. Inside a visit the popups follow one another, so
 * each tap relies on the screen that the tap before it left open. Show taps a list of buttons in
 * order and then takes the picture. Where a screen is hard to reach by tapping, the saved data or
 * the scene's state is changed directly.
 */
namespace Pebblemoor.Tools;

/// <summary>The map and its screens, but for those of the treasure, the parrot and the credits.</summary>
public sealed class MapPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        NewPlayer(shots);
        RoadIntoALevel(shots);
        OffersAndShop(shots);
        DailyRewards(shots);
        Notices(shots);
    }

    private static void NewPlayer(IShots shots)
    {
        using var game = MapPlayer.Start(1);
        shots.Take("map-new-player", game.Stage);
        Show(game, shots, "map-pre-level", "Play", "RainbowPowerUp");
        game.Tap("Close");
        Show(game, shots, "map-settings", "Settings");
        game.Tap("EditName");
        game.Type("دریا");
        shots.Take("map-name", game.Stage);
        // Typing adds to the name already in the box, so this makes it long enough for the picture
        // of a full one.
        game.Type(" کنار ساحل فیروزه‌ای");
        game.Run(0.3f);
        shots.Take("map-name-full", game.Stage);
        // Cancelling and opening the editor again drops the long name, and the short one is typed
        // afresh to be confirmed.
        game.Tap("Cancel", "EditName");
        game.Type("دریا");
        Show(game, shots, "map-social", "Confirm", "SocialTab");
        game.Tap("Close", "CoinBar");
        game.Run(3);
        shots.Take("map-coin-hint", game.Stage);
        game.Tap("Continue");
        game.Escape();
        shots.Take("map-exit", game.Stage);
    }

    private static void RoadIntoALevel(IShots shots)
    {
        using var game = MapPlayer.Start(40);
        GoToNext(game, LevelDifficulty.Hard);
        // With none owned, the popup shows this power-up as used up.
        game.Owned().DoubleRocketPowerUpCount = 0;
        Show(game, shots, "map-pre-level-hard", "Play", "RainbowPowerUp");
        game.Tap("Close");
        GoToNext(game, LevelDifficulty.SuperHard);
        Show(game, shots, "map-pre-level-super-hard", "Play");
        game.Tap("Close");

        game.Saved().CoreGameData.LoseCountInCurrentLevel = 3;
        // Having no lives, after three losses, turns Play into a chain of offers: closing the
        // rainbow ad brings the lives popup, and closing that brings the free-life ad.
        game.Owned().Lives = 0;
        Show(game, shots, "map-rainbow-ad", "Play");
        Show(game, shots, "map-lives", "Close");
        Show(game, shots, "map-free-life-ad", "Close");
        game.Tap("Close");
        game.Get<ResourceManager>().AddInfiniteHeart(90);
        Show(game, shots, "map-lives-infinite", "LifeBar");
        game.Tap("Close");
        game.WatchAd("FreeGems");
        shots.Take("map-free-gems", game.Stage);
    }

    private static void OffersAndShop(IShots shots)
    {
        // The offers and the parrot event are prepared in the callback, and a life is spent there,
        // so the first picture of the map already includes them.
        using var game = MapPlayer.Start(47, game =>
        {
            game.Get<RuzoLiveOpsManager>().IsOfferActive();
            game.EnterParrotEvent(step: 2, iteration: 0);
            game.StartTimedOffer();
            game.Get<LifeManager>().ConsumeLife();
        });
        game.Run(4);
        shots.Take("map", game.Stage);
        Show(game, shots, "map-timed-offer", "StarterOffer");
        game.Saved().LiveOpsData.RuzoLastPurchasePackageNumber = 1;
        Show(game, shots, "map-limited-offer", "Close", "RuzoOffer");
        Show(game, shots, "shop", "Close", "GemBar");
        Show(game, shots, "shop-bundles", "MoreOffers");
        // Drags from left to right across the screen, which scrolls the shop back from the bundles
        // to the gems.
        game.Drag(new(-900, 0), new(900, 0));
        game.Run(2);
        shots.Take("shop-gems", game.Stage);
    }

    private static void DailyRewards(IShots shots)
    {
        foreach (var day in (int[])[3, 7])
        {
            // The saved count is of days already claimed, so day 3 needs 2 and day 7 needs 6.
            using var game = MapPlayer.Start(10, game => game.Saved().RewardData.DailyRewardDaysInARow = day - 1);
            game.Get<MetaSceneStateManager>().ChangeState(MetaSceneState.DailyReward);
            game.Run(1.7f);
            shots.Take($"map-daily-{day}", game.Stage);
            game.Tap("Open");
            game.Run(2.4f);
            shots.Take($"map-daily-{day}-opened", game.Stage);
        }
    }

    private static void Notices(IShots shots)
    {
        // One past the last level means that there is nothing left to play, which is what the
        // end-of-game map shows.
        using var game = MapPlayer.Start(LevelFiles.LastLevelIn(ContentStore.Default) + 1);
        shots.Take("map-end-of-game", game.Stage);
        game.Get<NewPowerUpPopupController.Factory>().Create(ResourceType.HammerBooster);
        game.Run(1);
        shots.Take("map-new-item", game.Stage);
        game.Tap("Continue");
        game.Get<MetaSceneStateManager>().ChangeState(MetaSceneState.RatingPopup);
        game.Run(1.5f);
        shots.Take("map-rating", game.Stage);
    }

    /// <summary>
    /// Raises the saved level until its difficulty fits, and stays put if the current one already
    /// does. A level of that difficulty must lie ahead, as the search has no other end.
    /// </summary>
    private static void GoToNext(GameDriver game, LevelDifficulty difficulty)
    {
        while (game.Get<LevelModelManager>().GetCurrentLevelModel()!.LevelDifficulty != difficulty)
            game.Saved().CoreGameData.CurrentLevel++;
    }

    private static void Show(GameDriver game, IShots shots, string name, params string[] buttons)
    {
        game.Tap(buttons);
        shots.Take(name, game.Stage);
    }
}
