/*
 * Follows the player's notices about saving through the full game, with a MemoryPreferenceStorage
 * that plays the trouble. WasLost makes a game start on a save that could not be read, and
 * Refuses, switched during play, makes writing fail and then work again. The first two tests check
 * that the loss is told once, on a map and not over the film, across restarts; the last checks the
 * failing and working notices against what the storage holds.
 */
using System.Text.Json;

namespace Pebblemoor.Tests;

/// <summary>What the player is told when the save can't be read at the start, or can't be written during play.</summary>
public sealed class SavingTroubleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewGameOnASaveThatWasLostSaysSoOnItsFirstMap(bool playsOpening)
    {
        var first = new GameDriver(storage: new MemoryPreferenceStorage { WasLost = true }, playsOpening: playsOpening);
        if (playsOpening)
        {
            first.WaitFor<FilmPlayer>();
            first.Run(1);
            // The message has to wait: shown now, it would lie over the film.
            Assert.False(first.Shows<MessagePopupController>());
            first.Press(Key.Escape);
        }

        first.ReachMap();
        first.Dismiss(messages => messages.SaveLost);
        Assert.Equal(MetaSceneState.Default, first.Get<MetaSceneStateManager>().CurrentState);

        using var second = first.Restart().ReachMap();
        // Gives a repeated message time to appear before its absence is checked.
        second.Run(2);
        Assert.False(second.Shows<MessagePopupController>());
    }

    [Fact]
    public void ANewGameLeftDuringItsFilmSaysSoAfterTheFilmOfTheNext()
    {
        var first = new GameDriver(storage: new MemoryPreferenceStorage { WasLost = true }, playsOpening: true);
        // The game is left before it reaches a map, so the untold loss has to pass to the next
        // one.
        first.WaitFor<FilmPlayer>();

        using var second = first.Restart();
        second.WaitFor<FilmPlayer>();
        second.Press(Key.Escape);
        second.ReachMap();
        second.Dismiss(messages => messages.SaveLost);
    }

    [Fact]
    public void WhileSavingFailsThePlayerIsToldOnceWithoutStoppingPlayAndAgainWhenItWorks()
    {
        // Past the tutorials, which hold the map's buttons until they lead to them.
        var storage = new MemoryPreferenceStorage(MapPlayer.GuidanceSeen);
        using var game = new GameDriver(storage: storage).ReachMap();
        // Counted once the map is reached, so that the comparison below covers just the time in
        // which writing is refused.
        var writes = storage.WriteCount;

        storage.Refuses = true;
        game.Owned().Gems += 5;
        game.Step(2);
        var notice = game.Stage.Root.Find(SavingNotices.NoticeName)!;
        Assert.Contains(Texts.Get("common.save-failing"), game.TextsOf(notice));
        Assert.True(game.CanClick(game.Scene.Find("GemBar")!));
        // The back key opens the exit question as usual, so the notice does not take the key for
        // itself.
        game.Escape();
        game.AssertOn<ExitConfirmationPopupController>(MetaSceneState.ExitConfirmation);
        game.Escape();

        game.Run(10);
        // A second change while saving still fails must not bring the notice back.
        game.Owned().Gems += 5;
        game.Run(10);
        Assert.Null(game.Stage.Root.Find(SavingNotices.NoticeName));
        Assert.Equal(writes, storage.WriteCount);

        storage.Refuses = false;
        // Nothing is changed after the storage recovers, so the game has to retry by itself and
        // write both additions of 5 gems.
        game.Step(2);
        Assert.Contains(Texts.Get("common.save-working"), game.TextsOf(game.Stage.Root.Find(SavingNotices.NoticeName)));
        Assert.Equal(game.Owned().Gems, SavedGems(storage));
        Assert.Contains("The game can save again.", game.Log.Lines);
    }

    /// <summary>
    /// Reads the storage past the running game, so it shows what was really written and not what
    /// the game holds in memory.
    /// </summary>
    private static int SavedGems(MemoryPreferenceStorage storage) =>
        JsonElement.Parse(storage.Read()[PreferenceKeys.ResourcesData].Text!).GetProperty(nameof(ResourcesData.Gems)).GetInt32();
}
