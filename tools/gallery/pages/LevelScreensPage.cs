/*
 * Plays levels through the screens that surround and interrupt them, with a picture at each stop.
 * Lose and Win run once for each difficulty, then Offers, Boosters and Tutorial run once each, and
 * every method starts a level of its own. Within a method the order of presses is the path through
 * the screens, so a step left out strands those after it. Take runs the game for a moment before
 * the picture, so its delays add up.
 */
namespace Pebblemoor.Tools;

/// <summary>The screens of a level, in each difficulty.</summary>
public sealed class LevelScreensPage : IGalleryPage
{
    /// <summary>
    /// Swapping the r at 4,6 with the g below it lines up four r in row 5. Lose, Win and the last
    /// tutorial step depend on that move.
    /// </summary>
    private const string Board = """
        board
          - ? ? ? ? ? ? ? -
          ? ? ? ? ? ? ? ? ?
          ? ? ? ? r ? ? ? ?
          ? ? B r g r r ? ?
          ? ? ? ? ? ? H ? ?
          ? ? ? ? ? ? ? ? ?
          i I ? ? ? ? ? I i
          ? ? ? 1 2 1 ? ? ?
          - 1 2 3 4 3 2 1 -
        """;

    private static readonly (string Difficulty, string Goals)[] Looks =
    [
        ("normal", "red 135, box 10"),
        ("hard", "red 135, box 10, ice 4"),
        ("super-hard", "blue 140, red 3, box 10, ice 4"),
    ];

    public void Play(IShots shots)
    {
        foreach (var (index, (difficulty, goals)) in Looks.Index())
        {
            // The index doubles as the number of extra-move purchases: 0 for normal, 1 for hard
            // and 2 for super-hard.
            Lose(shots, difficulty, goals, purchases: index);
            Win(shots, difficulty);
        }

        Offers(shots);
        Boosters(shots);
        Tutorial(shots);
    }

    private static void Take(IShots shots, string name, LevelDriver level, float afterSeconds = 0.7f)
    {
        level.Game.Run(afterSeconds);
        shots.Take($"level-{name}", level.Game.Stage);
    }

    private static void Lose(IShots shots, string difficulty, string goals, int purchases)
    {
        using var level = LevelDriver.Open(LevelDriver.LaunchOf($"difficulty {difficulty}\ngoals {goals}\n{Board}", number: 12));
        level.WaitForPopup<LevelTargetController>();
        Take(shots, $"target-{difficulty}", level, 1);
        // The four r of this swap are enough for the red 3 goal of the super-hard look, while its
        // other goals stay open and the level goes on.
        level.WaitForBoard().Swap(4, 6, Side.Bottom);
        Take(shots, $"hud-{difficulty}", level, 1.5f);
        level.Press("SettingsButton");
        Take(shots, $"settings-{difficulty}", level);
        level.Press("Leave");
        Take(shots, $"exit-{difficulty}", level);
        level.Press("Cancel");
        level.Game.Run(0.5f);
        level.Get<LoseData>().LastBoughtExtraMove = purchases;
        // With one move left, whichever move is played next is the last, and the goals are far too
        // high to be met by it.
        level.Get<LevelData>().Moves.Value = 1;
        level.PlayAnyMove();
        level.WaitForPopup<LosePopupController>();
        Take(shots, $"lose-{difficulty}", level);
        level.Press("GiveUp");
        Take(shots, $"pre-retry-{difficulty}", level);
        level.Press("PlayAgain");
        Take(shots, $"retry-{difficulty}", level);
    }

    /// <summary>
    /// Wins with a single drag, since four r exceed the goal of red 3, then follows the level
    /// through its bonus time to the win screen.
    /// </summary>
    private static void Win(IShots shots, string difficulty)
    {
        // The normal look takes level number 9, whose win screen leads on to the chest; the others
        // use number 3 and stop before it.
        var hasChest = difficulty == "normal";
        using var level = LevelDriver.Start($"difficulty {difficulty}\ngoals red 3\n{Board}", number: hasChest ? 9 : 3);
        level.Drag(4, 6, Side.Bottom);
        level.RunUntil(Pebblemoor.Board.States.GameState.BonusTime);
        Take(shots, $"complete-{difficulty}", level, 0.9f);
        // Waits on the falling move count instead of a time, and the delay of 0 below catches that
        // very moment.
        level.Game.RunUntil(() => level.Moves < 10);
        Take(shots, $"bonus-{difficulty}", level, 0);
        level.Press("Skip");
        Take(shots, $"win-arriving-{difficulty}", level, 0.95f);
        // Taken 3.45 seconds after Skip, as the 0.95 of the arriving picture counts too.
        Take(shots, $"win-{difficulty}", level, 2.5f);
        if (!hasChest)
            return;
        level.Press("Continue");
        Take(shots, "win-chest", level, 3);
    }

    private static void Offers(IShots shots)
    {
        // The event and the five losses are set in the launch callback, so that the offers find
        // them in place.
        using var level = LevelDriver.Open(LevelDriver.LaunchOf(Board, number: 40), game =>
        {
            game.EnterParrotEvent(step: 4, iteration: 0);
            game.Saved().CoreGameData.LoseCountInCurrentLevel = 5;
        });
        level.Get<LevelData>().Moves.Value = 1;
        level.Game.WaitFor<ParrotEntranceAnimationController>();
        Take(shots, "parrot-entrance", level, 0.55f);
        level.WaitForBoard().PlayAnyMove();
        // Giving up takes two presses here: the first brings the parrot's warning, the second goes
        // on to the offer of moves.
        level.Press("GiveUp");
        Take(shots, "parrot-warning", level, 1.1f);
        level.Press("GiveUp");
        Take(shots, "ad-moves", level);
        level.Press("Close");
        level.Press("PlayAgain");
        Take(shots, "ad-rainbow", level);
        // The state is changed directly, so this offer needs no further play to reach it.
        level.Get<CoreSceneStateManager>().ChangeState(CoreSceneState.ExtraGemAdPopup);
        Take(shots, "ad-gems", level);
    }

    private static void Boosters(IShots shots)
    {
        using var level = LevelDriver.Start(Board, number: 27);
        level.Owned().HammerBoosterCount = 1;
        level.Press("HandButton");
        Take(shots, "booster-locked", level);
        level.Press("HandButton");
        foreach (var name in new[] { "Hammer", "LineBlast" })
        {
            level.Press($"{name}Button");
            Take(shots, $"{name.ToLowerInvariant()}-armed", level);
            level.Click(4, 4);
            Take(shots, $"{name.ToLowerInvariant()}-swing", level, 0.26f);
            // The blow comes 0.26 + 0.19 = 0.45 seconds after the click.
            Take(shots, $"{name.ToLowerInvariant()}-blow", level, 0.19f);
            // The board must be ready again before the next booster is armed.
            level.WaitForBoard();
        }
    }

    private static void Tutorial(IShots shots)
    {
        // The first text warns the player to reach the goal before the moves run out, the two in
        // the middle just say "card", and the last asks for the pomegranate to be pulled down so
        // that four sit together.
        using var level = LevelDriver.Start(number: 5, text: $"""
            {Board}
            step حواست به حرکت‌ها باشد! باید پیش از تمام شدنشان به هدف برسی.
              raise MovesCounter
              arrow MovesCounter right
            step کارت
              visual explosives
            step کارت
              visual combinations
            step انار را پایین بکش تا چهار انار کنار هم بنشینند.
              use 4,6 4,5
              show 3,5 5,5 6,5
              hand swipe 4,6 down
            """);
        Take(shots, "tutorial-arrow", level);
        level.Game.Press(Key.Escape);
        Take(shots, "tutorial-exit", level);
        level.Press("Cancel");
        level.Game.Run(0.5f);
        // Leaves the arrow step for the first card. The loop then presses Continue once for each
        // card, which ends on the hand step.
        level.Press("Continue");
        foreach (var name in new[] { "explosives", "combinations" })
        {
            Take(shots, $"tutorial-{name}", level);
            level.Press("Continue");
        }

        Take(shots, "tutorial-hand", level, 0.6f);
    }
}
