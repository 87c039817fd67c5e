/*
 * Checks which town tutorials the conductor starts, by reading the game's log rather than the
 * tutorials' own state, except in the popup test. Visit opens a map on a prepared save and marks
 * where the log stood. The test then lets time pass, and Started returns the names logged after
 * that mark, so Visit has to come first. The first two tests cover saves that already call for a
 * tutorial, the last two an XP level gained during the visit.
 */
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>Once the town is set up, the conductor starts the one level tutorial that the current level calls for and that is not
/// done, else the idle nudge up to its last level, and the item-moving tutorial at XP level 5.</summary>
public sealed class TutorialManagerTests
{
    private const string Starts = "The town's tutorials start ";

    /// <summary>
    /// Set by Visit just before the map opens on the prepared save; Started skips this many log
    /// lines.
    /// </summary>
    private int _visitStart;

    /// <summary>The tutorials started since the map opened on the test's save; the driver's first map, on a new save, comes before.
    /// </summary>
    private List<string> Started(GameDriver game) =>
    [
        .. game.Log.Lines.Skip(_visitStart)
            .Where(line => line.StartsWith(Starts, StringComparison.Ordinal))
            .Select(line => line[Starts.Length..^1]),
    ];

    private GameDriver Visit(int level, Action<GameDriver> prepare) => MapPlayer.Start(level, game =>
    {
        prepare(game);
        // Counted after prepare has run, so anything logged while the save is written is skipped
        // too.
        _visitStart = game.Log.Lines.Count;
    });

    /// <summary>
    /// Done numbers count from 1 but the class names from 0: at level 1, done 1 means
    /// TutorialLevel0 is finished, so the nudge, TutorialLevel4, starts instead.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], new[] { "TutorialLevel0" })]
    [InlineData(1, new[] { 1 }, new[] { "TutorialLevel4" })]
    [InlineData(2, new int[0], new[] { "TutorialLevel1" })]
    [InlineData(3, new int[0], new[] { "TutorialLevel2" })]
    [InlineData(3, new[] { 1, 2, 3 }, new[] { "TutorialLevel4" })]
    [InlineData(4, new int[0], new[] { "TutorialLevel3" })]
    [InlineData(5, new int[0], new[] { "TutorialLevel4" })]
    [InlineData(6, new int[0], new[] { "TutorialLevel4" })]
    [InlineData(7, new int[0], new string[0])]
    [InlineData(40, new[] { 1, 2, 3, 4, 5, 6 }, new string[0])]
    public void TheVisitStartsTheLevelsTutorialThatIsNotDoneElseTheNudgeUpToItsLastLevel(int level, int[] done, string[] started)
    {
        using var game = Visit(level, game => TutorialSaves.SaveDone(game, done));
        game.Run(1);

        Assert.Equal(started, Started(game));
    }

    /// <summary>
    /// Level 12 lies past the nudge's last level, 6, so only the item-moving tutorial can appear;
    /// its done number is 5.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { "TutorialItemMovement" })]
    [InlineData(new[] { 5 }, new string[0])]
    public void AtXpLevelFiveTheItemMovingTutorialStartsBesideTheLevelsOwnUnlessItIsDone(int[] done, string[] started)
    {
        using var game = Visit(12, game =>
        {
            TutorialSaves.SaveDone(game, done);
            game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":5,"xp":0}""");
            game.Saved().ResourcesData.XPLevel = 5;
        });
        game.Run(1);

        Assert.Equal(started, Started(game));
    }

    [Fact]
    public void ReachingXpLevelFiveStartsTheItemMovingTutorialOnceHoweverOftenTheConductorDecided()
    {
        using var game = Visit(12, game => game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":4,"xp":0}"""));
        game.Run(1);
        // These extra decisions at XP level 4 must start nothing and leave nothing behind that
        // would start the tutorial twice later.
        TutorialManager.Instance!.Setup();
        TutorialManager.Instance.Setup();
        Assert.Empty(Started(game));

        PlayerXp.Instance.AddXp(PlayerXp.Instance.RemainXpToNextLevel, notify_levelup: true, null);
        game.Run(1);

        Assert.Equal(["TutorialItemMovement"], Started(game));
    }

    [Fact]
    public void TheItemMovingTutorialThatALevelUpBringsWaitsForTheLevelUpPopupToClose()
    {
        using var game = Visit(12, game => game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":4,"xp":0}"""));
        game.Run(1);
        var cart = new UnitAbstractData(TutorialItemMovement.itemType, -1, new Point2INT(35, 41)) { BuildingType = BuildingType.Item };
        ForeGroundLayer.Instance!.PutBuilding(cart, save: true);
        var levelUp = game.Scene.Lookup<HUDLevelUp>()!;
        var moving = TutorialManager.Instance!.ItemMovement;

        PlayerXp.Instance.AddXp(PlayerXp.Instance.RemainXpToNextLevel, notify_levelup: true, null);
        // Waiting for the popup first gives the check below its meaning: without it, the tutorial
        // might be idle only because the level-up had not shown yet.
        game.RunUntil(() => levelUp.Current is not null);
        game.Run(2);
        Assert.False(moving.TutorialStarted || moving.overlayPanel!.IsActive);

        game.RunUntil(() => levelUp.Find("LevelUpClose") is { } close && game.CanClick(close));
        game.Click(levelUp.Find("LevelUpClose")!);
        game.RunUntil(() => moving.TutorialStarted);
        Assert.True(levelUp is { Current: null, mustOpen: false });
    }
}
