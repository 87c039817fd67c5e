/*
 * Runs the whole game headless through MapPlayer and drives it as a player would, by tapping named
 * nodes, typing and pressing Escape. Checks then read the texts on screen, the open popup and map
 * state, and the saved data. Tests that restart the game read from the second instance, so a value
 * can only pass by having been stored. The browser is replaced by NoBrowser, which records the
 * last page asked for or fails on demand. The last test calls the HUD's slide methods directly
 * instead of tapping.
 */
namespace Pebblemoor.Tests;

/// <summary>The map's settings, its small notices and its HUD.</summary>
public sealed class SettingsTests
{
    [Theory]
    [InlineData("دریا")]
    [InlineData("Darya 7")]
    public void TheNameAndTheSwitchesHoldAfterARestart(string name)
    {
        using var first = MapPlayer.Start(1);
        first.Tap("Settings", "Music", "Sound", "EditName");
        first.Type(name);
        first.Tap("Confirm", "EditName");
        // This second edit is cancelled. The check below needs a text equal to the name, so a
        // leaked "x" would make it fail.
        first.Type("x");
        first.Tap("Cancel");

        using var game = first.Restart().ReachMap();
        game.Tap("Settings");

        Assert.Contains(name, game.TextsOf());
        // One tap on each switch must leave both off, so the test also relies on a new game
        // starting with music and sound on.
        Assert.Equal((false, false), (game.Saved().SettingsData.IsMusicOn, game.Saved().SettingsData.IsSoundOn));
    }

    [Fact]
    public void CreditsAndTheNamePopupReturnToTheSettings()
    {
        using var game = MapPlayer.Start(1);

        game.Tap("Settings", "Credits");
        game.AssertOn<CreditController>(MetaSceneState.Credit);
        game.Tap("Close");
        game.Run(1);
        game.Tap("EditName");
        // The first Escape closes only the name popup and leaves the settings up; it takes the
        // second one below to reach the bare map.
        game.Escape();
        game.AssertOn<SettingsController>(MetaSceneState.Settings);

        game.Escape();
        game.AssertOnBareMap();
    }

    [Fact]
    public void TheSocialCardsAndTheRatingOpenTheirPages()
    {
        using var game = MapPlayer.Start(25);
        var (links, browser) = (game.Get<ProjectConfigs>(), game.Get<NoBrowser>());

        game.Tap("Settings", "SocialTab", nameof(SocialType.Instagram));
        Assert.Equal(links.InstagramLink, browser.LastPage?.AbsoluteUri);
        game.Tap(nameof(SocialType.Telegram));
        Assert.Equal(links.TelegramLink, browser.LastPage?.AbsoluteUri);

        // Set before the settings close, because closing them after a won level is what brings up
        // the question that Confirm answers here.
        game.Get<CoreMetaData>().HasWonLastLevel = true;
        game.Tap("Close", "Confirm");
        Assert.StartsWith(game.Get<ServiceSettings>().Store.RatingPagePrefix, browser.LastPage?.AbsoluteUri);
        Assert.Single(game.EventsNamed("rate_us_confirm"));
        game.AssertOnBareMap();
    }

    [Theory]
    [InlineData("SettingsTab")]
    [InlineData("SocialTab")]
    public void EveryButtonOnTheSettingsDoesSomethingThatShows(string tab)
    {
        // Names are kept rather than buttons, since the game that owns the buttons is disposed
        // before the taps begin. Each name is then tapped in a new game, so one button's effect
        // cannot hide or cause another's.
        List<string> buttons;
        using (var game = SettingsOn(tab))
        {
            var shown = game.Find<SettingsController>()!.FindAll<Button>().Where(button => button.IsInteractable && game.CanClick(button));
            buttons = [.. shown.Select(button => button.Name)];
        }

        // Assert.All passes on an empty list, so without this check a tab with no clickable button
        // would go unnoticed.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, name =>
        {
            using var game = SettingsOn(tab);
            var before = Look(game);
            game.Tap(name);
            Assert.NotEqual(before, Look(game));
        });

        static GameDriver SettingsOn(string tab)
        {
            var game = MapPlayer.Start(25);
            game.Tap("Settings", tab);
            return game;
        }

        // Flattens what a tap can change into one string: map state, popup types, texts, the two
        // saved switches and the last page opened. A new button whose effect shows in none of
        // these fails the test until its effect is added here.
        static string Look(GameDriver game) => string.Join(
            " | ",
            game.MapScreen(),
            string.Join(", ", game.OpenPopups().Select(popup => popup.GetType().Name)),
            string.Join(", ", game.TextsOf()),
            game.Saved().SettingsData.IsMusicOn,
            game.Saved().SettingsData.IsSoundOn,
            game.Get<NoBrowser>().LastPage);
    }

    [Fact]
    public void ASocialPageThatNoBrowserOpensIsToldWithItsAddress()
    {
        using var game = MapPlayer.Start(25);
        game.Get<NoBrowser>().Fails = true;

        game.Tap("Settings", "SocialTab", nameof(SocialType.Telegram));

        var message = game.Find<MessagePopupController>();
        Assert.NotNull(message);
        Assert.Contains(game.TextsOf(message), text => text.Contains(game.Get<ProjectConfigs>().TelegramLink, StringComparison.Ordinal));
        game.Escape();
        game.AssertOn<SettingsController>(MetaSceneState.Settings);
    }

    [Fact]
    public void TheNameFieldCountsItsLettersAndShowsWhenItIsFull()
    {
        using var game = MapPlayer.Start(1);
        game.Tap("Settings", "EditName");
        var popup = game.Find<NameInputPopupController>()!;
        // Fills the counter's template from the game's own content, so "4" gives the complete
        // label for 4 of 20. The result is compared with whole texts, not parts of them.
        var count = (string length) => game.Stage.Content.Text("map.name-count").Replace("{0}", length).Replace("{1}", "20");

        game.Type("دریا");
        Assert.Contains(count("4"), game.TextsOf(popup));
        // Thirty letters exceed the limit of 20 by themselves, so the field has to cut the input
        // whatever it already holds.
        game.Type(new string('ی', 30));
        game.Tap("Confirm");

        Assert.Equal(20, game.Saved().SettingsData.Name.Length);
        game.Tap("EditName");
        // Reopening loads the saved 20 letters, so the counter must read full at once. Single
        // fails if that label is missing or appears twice.
        var full = game.Find<NameInputPopupController>()!.FindAll<Label>().Single(label => label.Text == count("20"));
        Assert.Equal(Color.Parse("#e8503a"), full.TextStyle.Color);
    }

    [Fact]
    public void TheCoinHintCanBeLeftOnceItHasBeenTold()
    {
        using var game = MapPlayer.Start(1);

        // The first Continue comes straight after the hint opens and must not dismiss it; only the
        // one after two more seconds does.
        game.Tap("CoinBar", "Continue");
        game.AssertOn<CoinHintController>(MetaSceneState.CoinHint);
        game.Run(2);
        game.Tap("Continue");

        game.AssertOnBareMap();
    }

    [Fact]
    public void TheHudSlidesAwayAndComesBackEvenFromHalfway()
    {
        using var game = MapPlayer.Start(1);
        var (hud, play) = (game.Find<MainCanvasController>()!, game.Find<PlayButtonController>()!);
        var home = play.ScreenBounds;

        hud.MoveOutObjects();
        game.Step(5);
        // The second call lands five frames into the slide. If it took the half-moved positions as
        // home, the play button would not return to its starting bounds at the end.
        hud.MoveOutObjects();
        game.Run(1);
        // An empty intersection with the screen means the button is wholly outside it, not just
        // partly pushed off. Inactive buttons are left out.
        Assert.All(hud.FindAll<Button>().Where(button => button.IsActiveInTree), button =>
            Assert.True(button.ScreenBounds.Intersect(Screen.Bounds).IsEmpty));

        hud.MoveInObjects();
        game.Run(1);
        Assert.Equal(home, play.ScreenBounds);
    }
}
