/*
 * Follows the player from the play button through the level popup, with its power-ups and video
 * offers, into a level and back. The first test plays this whole way with the mouse, tutorial
 * included, and lets the bot win two levels. The others start on the map at a chosen level, change
 * the save and check what the popup or the play button then offers. Several lean on the last level
 * number, which is read from the level files and not written down here.
 */
using Autofac;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

namespace Pebblemoor.Tests;

/// <summary>The road from the play button into a level, with its power-ups and videos.</summary>
public sealed class PreLevelTests
{
    private static readonly int LastLevel = LevelFiles.LastLevelIn(ContentStore.Default);

    [Fact]
    public void ANewPlayerPlaysLevelAfterLevelWithTheMouse()
    {
        using var game = GameDriver.OnMap();

        // The first visit's tutorial leads to the play button, after the resort's first part is bought.
        var tutorial = TutorialManager.Instance!.Level0;
        FirstRun.BuyTheFirstPart(game, tutorial);
        Assert.Equal("coins", tutorial.Step);
        game.Click(TutorialPopUp.Instance!.ClickPanel);
        game.RunUntil(() => tutorial.Step == "play", withinSeconds: 5);
        // Counted after the tutorial's purchase, so the comparison at the end measures only what
        // the two levels paid.
        var coins = game.Owned().Coins;

        for (var number = 1; number <= 2; number++)
        {
            // The button itself, which the tutorial lifts over its overlay, away from the rest of the HUD.
            Assert.Contains(Texts.Get("map.level", number), game.TextsOf(game.Scene.Lookup<MainCanvasController>()!.PlayButton));
            // Clicking where the tutorial's pointer stands also proves that it points at the
            // button.
            if (number == 1)
                game.ClickAt(tutorial.PlayPointer.ScreenPosition);
            else
                FollowTheGuidanceToPlay(game);
            game.Run(0.7f);
            game.Tap("Start");
            var level = LevelDriver.Open(game);
            // The map's resolver must be gone while a level runs; the check after the return shows
            // that the new one serves the current state manager.
            Assert.Null(DependencyResolver.Instance);
            Bot.PlayOn(level);
            game.WaitFor<WinPopupController>(withinSeconds: 180);
            level.Press("Continue");
            // The scene's name is not enough, as the loading screen may still cover the map.
            game.RunUntil(() => game.Scene.Name == nameof(GameScene.MainWorld) && !game.Shows<SceneLoadingController>());
            game.AssertOnBareMap();
            Assert.Same(game.Get<MetaSceneStateManager>(), DependencyResolver.Instance!.SceneStateManager);
        }

        Assert.Equal(3, game.Saved().CoreGameData.CurrentLevel);
        Assert.True(game.Owned().Coins > coins);
        Assert.Contains(Texts.Number(game.Owned().Coins), game.TextsOf(game.Find<CoinBarController>()));
    }

    // Back from the first level, the shop's lesson leads before play answers again: the player does what it shows.
    private static void FollowTheGuidanceToPlay(GameDriver game)
    {
        var (guide, play) = (new GuidanceFollower(game, new Random(1), _ => { }), game.Scene.Lookup<MainCanvasController>()!.PlayButton);
        // The count grows by 0.25 in each round, also in those where the guide acts, so it limits
        // the loop to 480 rounds and is not a clock.
        for (var waited = 0f; !game.CanClick(play); waited += 0.25f)
        {
            Assert.True(waited < 120, "The guidance never led back to play.");
            if (!guide.TryFollow())
                game.Run(0.25f);
        }

        game.Click(play);
    }

    [Fact]
    public void EscapeOnTheWayIntoALevelSpendsNoPopupOfTheChain()
    {
        using var game = MapPlayer.Start(9);
        game.Tap("Play");
        // Makes the hammer's introduction due, as level 9 is its level, but only once the level
        // popup covers the map.
        game.Saved().GameData.IsHammerPopupShown = false;

        game.Click("Start");
        game.Press(Key.Escape);
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame));

        // The flag is set when the popup is shown, so it would be true had the back key let the
        // chain run on the way.
        Assert.False(game.Saved().GameData.IsHammerPopupShown);
    }

    [Fact]
    public void PastTheLastLevelThereIsNoWayIn()
    {
        // Infinite lives rule out a lack of lives as the reason for being turned away, and make
        // the life bar offer PlayOn, the second way in.
        using var game = MapPlayer.Start(LastLevel + 1, game => game.Get<ResourceManager>().AddInfiniteHeart(30));

        game.Tap("Play");
        game.AssertOnBareMap();
        game.Tap("LifeBar", "PlayOn");
        game.AssertOnBareMap();
    }

    /// <summary>
    /// Level files are withheld, so even the last level is missing. At that number more is to come;
    /// one past it the game is over.
    /// </summary>
    [Theory]
    [InlineData(0, "map.coming-soon")]
    [InlineData(1, "map.end-of-game")]
    public void AMissingLevelIsComingSoonUpToTheLastOneEver(int afterLast, string caption)
    {
        // Replaces only the level model manager, whose store points to a folder without levels.
        var withoutLevels = new LaunchOptions
        {
            Overrides = bindings => bindings.Single(context => new LevelModelManager(
                context.Resolve<PreferencesManager>(), new ContentStore("no-levels"), context.Resolve<LevelReader>())),
        };

        using var game = MapPlayer.Start(LastLevel + afterLast, launch: withoutLevels);

        var play = game.Find<PlayButtonController>()!;
        Assert.Equal([Texts.Get(caption)], game.TextsOf(play));
        Assert.False(play.IsInteractable);
    }

    [Fact]
    public void TheLastLevelIsTheHighestLevelFileAndOtherFilesAreNoLevels()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "levels/old"));
            // Only Level3 and Level12 count. A leading zero, a suffix, a minus sign or a subfolder
            // disqualifies a name, and Level012 would otherwise give a second 12.
            foreach (var name in new[] { "Level3", "Level12", "Level012", "Level7b", "Level-2", "notes", "old/Level99" })
                File.WriteAllText(Path.Combine(folder.FullName, $"levels/{name}.txt"), "");
            var content = new ContentStore(folder.FullName);

            Assert.Equal([3, 12], LevelFiles.NumbersIn(content));
            Assert.Equal(12, LevelFiles.LastLevelIn(content));
            // No level files give 0 and not an exception.
            Assert.Equal(0, LevelFiles.LastLevelIn(new ContentStore("no-levels")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheMapListsEveryLevelInOrder()
    {
        using var game = MapPlayer.Start(1);

        Assert.Equal(Enumerable.Range(1, LastLevel), DependencyResolver.Instance!.LevelContainer.Levels.Select(level => level.LevelNumber));
    }

    [Fact]
    public void APowerUpIsLockedArmedOrBought()
    {
        using var game = MapPlayer.Start(16, game => game.Owned().BombBlasterPowerUpCount = 0);
        // The dictionary is fetched once and read after each tap, so the assertions rely on the
        // game changing this same object.
        var armed = game.Get<PreLevelData>().IsPowerUpActive;

        game.Tap("Play", "RainbowPowerUp", "DoubleRocketPowerUp");
        // At level 16 both tapped power-ups are locked. Only the hint of the second remains, so a
        // new hint replaces the one before.
        Assert.Contains(Texts.Get("map.locked-until", 21), game.TextsOf());
        Assert.DoesNotContain(Texts.Get("map.locked-until", 17), game.TextsOf());
        Assert.DoesNotContain(true, armed.Values);

        // With none in stock a tap offers a purchase, and buying arms the power-up at once. The
        // next tap disarms it, and the 3 left show that arming has used none up.
        game.Tap("BombBlasterPowerUp", "Buy");
        Assert.True(armed[PowerUpType.BombBlaster]);
        game.Tap("BombBlasterPowerUp");
        Assert.False(armed[PowerUpType.BombBlaster]);
        Assert.Equal(["3"], game.TextsOf(game.Stage.Root.Find("BombBlasterPowerUp")));

        game.Escape();
        game.AssertOnBareMap();
    }

    /// <summary>
    /// The offer needs level 34, no loss in this level and no large spending. After two videos it
    /// stays away at 23 hours and is back at 25.
    /// </summary>
    [Theory]
    [InlineData(34, 0, 0, 0, 0, true)]
    [InlineData(33, 0, 0, 0, 0, false)]
    [InlineData(34, 1, 0, 0, 0, false)]
    [InlineData(34, 0, 2, 23, 0, false)]
    [InlineData(34, 0, 2, 25, 0, true)]
    [InlineData(34, 0, 0, 0, 100000, false)]
    public void ExtraMovesAreOfferedWithinTheirLimits(int level, int losses, int watched, int hoursAgo, int spent, bool isOffered)
    {
        using var game = MapPlayer.Start(level);
        var saved = game.Saved();
        // Written before Play is tapped, because the popup that decides on the offer opens then.
        saved.CoreGameData.LoseCountInCurrentLevel = losses;
        saved.AdNetworkData.ReceivedPreLevelExtraMovesInADay = watched;
        saved.AdNetworkData.PreLevelExtraMovesByAdLastUsedTime = game.Stage.Clock.Now.AddHours(-hoursAgo);
        saved.AnalyticsData.UserPurchaseAmount = spent;

        game.Tap("Play");

        Assert.Equal(isOffered, game.ShowsNode("ExtraMoveAd"));
    }

    [Fact]
    public void TheExtraMovesVideoPaysOnce()
    {
        using var game = MapPlayer.Start(34);
        game.Tap("Play");

        game.WatchAd("ExtraMoveAd");
        Assert.False(game.ShowsNode("ExtraMoveAd"));
        // Opening the popup anew must not bring the offer back.
        game.Tap("Close", "Play");

        Assert.False(game.ShowsNode("ExtraMoveAd"));
        Assert.True(game.Get<PreLevelData>().HasReceivedAdRewardedPreLevelExtraMove);
        Assert.Equal(1, game.Saved().AdNetworkData.ReceivedPreLevelExtraMovesInADay);
    }

    [Fact]
    public void ARainbowWonByVideoStaysArmed()
    {
        using var game = MapPlayer.Start(20, game => game.Saved().CoreGameData.LoseCountInCurrentLevel = 3);
        game.Tap("Play");

        game.WatchAd("Watch");
        // For a power-up armed from stock this tap would disarm it; one won by video has its own
        // flag, which the tap must leave alone.
        game.Tap("RainbowPowerUp");

        game.AssertOn<LevelStatusPopupController>(MetaSceneState.LevelStatus);
        Assert.True(game.Get<PreLevelData>().IsRainbowByAdActive);
        Assert.False(game.Get<PreLevelData>().IsPowerUpActive[PowerUpType.Rainbow]);
        Assert.NotNull(game.Stage.Root.Find("RainbowPowerUp")!.Find("icons/tick"));
    }
}
