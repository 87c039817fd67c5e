/*
 * Plays forty seeded games with random input and checks that each one ends, exactly once, with the
 * right lives and coins. The seed sets the board, the goal, the parrot event and the acts, so a
 * failing case can be repeated. Act is called until the scene begins to leave.
 */
namespace Pebblemoor.Tests;

/// <summary>Clicks and Escapes in any order and at any speed, from the last moves of a level to its end.</summary>
public sealed class HastyPlayerTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 40)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NoOrderOfClicksGetsStuckOrTakesMoreThanItShould(int seed)
    {
        using var level = ScreenLevels.Start(seed % 3 == 0 ? "goals red 3" : "", ScreenLevels.Late, seed: seed);
        var (game, scene, random) = (level.Game, level.Game.Scene, new Random(seed));
        // Read while the first scene is alive, as the checks at the end still need them after the
        // next scene has replaced it.
        var (outcome, sceneData, coins) = (level.Get<LevelOutcome>(), level.Get<CoreSceneData>(), level.Owned().Coins);
        var reward = level.Get<LevelModel>().BaseReward;
        if (seed % 2 == 0)
            game.EnterParrotEvent(step: 1, iteration: 0);
        level.Get<LevelData>().Moves.Value = 2;
        level.BeginMatch();

        for (var acts = 0; !sceneData.IsLeaving; acts++)
        {
            Assert.True(acts < 4000, $"Stuck on {level.CurrentScreen} in {level.State}.");
            Act();
        }

        // Escapes pressed during the departure must not start a second one, hence the single
        // loading screen.
        for (var i = 0; i < 3; i++)
            game.Press(Key.Escape);
        Assert.Single(game.Stage.Root.FindAll<SceneLoadingController>());
        game.RunUntil(() => game.Scene != scene);
        Assert.NotEqual(outcome.IsWon, outcome.IsLost);
        Assert.Equal(outcome.IsWon ? (5, coins + reward) : (4, coins), (level.Owned().Lives, level.Owned().Coins));

        void Act()
        {
            // The shop and what stands in for the device's dialogs have tests of their own.
            var buttons = scene.FindAll<Button>().FindAll(game.CanClick);
            // A case whose guard fails falls through to default and lets up to 24 steps pass, so
            // an act is never an index into an empty button list. Drags start at x 0 to 3 because
            // they go right on a board five cells wide.
            switch (random.Next(10))
            {
                case < 2:
                    game.Press(Key.Escape);
                    break;
                case < 5 when buttons.Count > 0:
                    game.Click(buttons[random.Next(buttons.Count)]);
                    break;
                case 5 when !game.Shows<PopupCanvas>():
                    level.Drag(random.Next(4), random.Next(5), Side.Right);
                    break;
                case 6 when !game.Shows<PopupCanvas>():
                    level.Click(random.Next(5), random.Next(5));
                    break;
                default:
                    game.Step(random.Next(25));
                    break;
            }
        }
    }
}
