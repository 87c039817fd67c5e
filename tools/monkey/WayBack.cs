using Pebblemoor.MapUI.Town.Guidance.Tutorials;

namespace Pebblemoor.Tools;

/// <summary>A calm player who takes over from the monkey: tries the board, goes to the bare map, and from there into a level.</summary>
/// <remarks>It has only the mouse, the keys and time, and raises a <see cref="HarnessException"/> where they are not enough.</remarks>
internal sealed class WayBack(GameDriver game, Func<Scenery> scenery, Ledger ledger, Action<string> tell)
{
    private const int MostSteps = 80;

    /// <summary>Long enough for a popup to open or close, and for the pause that follows a click.</summary>
    private const float StepSeconds = 0.7f;

    private const float LongestMoveSeconds = 180;

    /// <summary>The buttons that leave a screen, in the order tried; the area that a level offers has only its own, and a quest's
    /// popup closes by a tap beside it or by its button, which leads to the quest's goal.</summary>
    private static readonly string[] WaysOut =
        ["AdLeave", "AdClose", "StoreCancel", "Skip", "Open", "Collect", "GiveUp", "Continue", "UnlockArea", "QuestPopUpRoot",
            "QuestShowButton", "UnitCancel"];

    private bool IsOnBareMap => LooksBare && !IsLevelUpComing;

    // A tutorial may hide the play button for a while: then the map is not bare.
    private bool LooksBare =>
        scenery().MapScreen == MetaSceneState.Default && game.Find<PlayButtonController>() is { } play && game.CanClick(play);

    /// <summary>A level's popup is about to open: the next of several opens a moment after the one before has closed, and each pays its
    /// level as it closes, so the map is not bare until the last has.</summary>
    private bool IsLevelUpComing => game.Find<HUDLevelUp>() is { Current: null, mustOpen: true };

    private bool IsOnOpenBoard => scenery().BoardWaits && !game.Shows<Curtain>() && !game.Shows<PopupCanvas>();

    /// <returns>False when the game quit on the way, as the monkey or the backend had asked.</returns>
    public bool Walk()
    {
        game.Stage.Input.ReleasePointer();
        game.Run(StepSeconds);
        if (game.Stage.IsQuitRequested)
            return false;

        TryTheBoard();
        if (!Reach("the map", () => IsOnBareMap, StepOut))
            return false;

        ledger.CheckNothingIsOwed();
        if (game.Get<ShopStateManager>().CurrentState is not ShopStateEntity.Null and var shop)
            throw new FaultException($"The map is bare, but the shop is still in its state {shop}.");

        return game.Get<LevelModelManager>().GetCurrentLevelModel() is null || Reach("a level", () => IsOnOpenBoard, StepIn);
    }

    /// <summary>Leaving a level works even when its board has frozen, so the board has to prove itself first.</summary>
    private void TryTheBoard()
    {
        if (scenery() is not { LevelScreen: CoreSceneState.Board, Level: { } level } here)
            return;

        game.RunUntil(() => here.BoardWaits || here.LevelScreen != CoreSceneState.Board, LongestMoveSeconds, "the board comes to rest");
        game.Run(StepSeconds);
        if (!IsOnOpenBoard || level.Get<BoosterData>().IsBoosterActive || level.Get<TutorialData>().IsInProgress)
            return;

        var move = here.FindMove();
        if (ViewCheck.Misplaced(level.Inventory).Concat(new RestCheck(level, new LegalMoves(level)).Faults()).FirstOrDefault() is { } fault)
            throw new FaultException($"{fault}\n{level.Board}");
        if (move is null)
            level.RunUntil(Board.States.GameState.AutoShuffle, withinSeconds: 10);
        if (move is not { Side: not Side.Null })
            return;

        var moves = level.Moves;
        tell($"swap {move.Cell} {move.Side}");
        level.Drag(move.Cell.x, move.Cell.y, move.Side);
        game.RunUntil(() => level.Moves < moves, 5, $"the board takes the legal move {move.Cell} {move.Side}");
    }

    private bool Reach(string place, Func<bool> isThere, Action step)
    {
        for (var steps = 0; !game.Stage.IsQuitRequested; steps++)
        {
            if (isThere())
                return true;
            if (steps == MostSteps)
                throw new HarnessException($"No way to {place} from {Describe()}.");

            step();
            game.Run(StepSeconds);
        }

        return false;
    }

    private void StepOut()
    {
        // The popup comes by itself; a key or a click in that moment would only open something else over the map.
        if (LooksBare)
            return;

        // A lesson in a booster does not let go until it is done.
        if (IsOnOpenBoard && TryFollowLesson())
            return;

        // The town's guidance holds the map until its lines are read and its bubbles and hands are followed.
        if (scenery().Level is null && TryFollowGuidance())
            return;

        var isLeavingLevel = scenery().LevelScreen == CoreSceneState.ExitConfirmation;
        if (TryClick(isLeavingLevel ? [.. WaysOut, "Confirm", "Close"] : [.. WaysOut, "Cancel", "Close"]))
            return;

        tell("Escape");
        game.Press(Key.Escape);
    }

    private void StepIn()
    {
        var resources = game.Saved().ResourcesData;
        if (resources.Lives == 0)
        {
            // Waiting is the way to a life that is always open, however far the clock has been set back.
            var wait = resources.LivesLastChargeTime.AddHours(1) - game.Stage.Clock.Now;
            game.WallClock.Advance(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
            game.Step();
        }

        if (scenery().Level is null && !TryFollowHand() && !TryClick("Start", "Play") && !game.Shows<Curtain>())
            StepOut();
    }

    private bool TryFollowGuidance()
    {
        if (UiDialogBoxManager.Instance is { } dialogs && game.CanClick(dialogs.TapButton))
        {
            tell("read the line");
            game.Click(dialogs.TapButton);
            return true;
        }

        if (TutorialPopUp.Instance is { ClickPanel: { IsActiveInTree: true } bubble } && game.CanClick(bubble))
        {
            tell("tap the hint");
            game.Click(bubble);
            return true;
        }

        // What a tutorial lifts above its overlay is the one thing that it lets the player press; a lifted group may hold buttons
        // that it has made non-interactive beside the one it asks for.
        if (game.Stage.Root.FindAll<TutorialOverlay>().Where(overlay => overlay.IsActiveInTree)
                .SelectMany(overlay => overlay.Lifted.FindAll<Button>())
                .FirstOrDefault(button => button.IsInteractable && game.CanClick(button)) is { } lifted)
        {
            tell($"press the lifted {lifted}");
            game.Click(lifted);
            return true;
        }

        if (TryFollowHand())
            return true;

        // With no hand, a tutorial's step waits for a tap on its overlay.
        if (game.Stage.Root.FindAll<TutorialOverlay>().Where(overlay => overlay.IsActiveInTree).Select(overlay => overlay.Button)
                .FirstOrDefault(game.CanClick) is { } blocker)
        {
            tell($"tap {blocker}");
            game.Click(blocker);
            return true;
        }

        return TryFindQuestGiver();
    }

    // The quest lesson waits for its giver's bubble, which the camera showed; a player who has looked away since pans back to it.
    private bool TryFindQuestGiver()
    {
        if (TutorialManager.Instance is not { Level2.TutorialStarted: true } || QuestPopUp.Instance is { IsOpen: true })
            return false;

        var bubbles = game.Stage.Root.FindAll<QuestBubbleButton>().Where(bubble => bubble.IsActiveInTree && bubble.IsInteractable).ToList();
        if (bubbles.FirstOrDefault(game.CanClick) is { } seen)
        {
            tell($"press the giver's {seen}");
            game.Click(seen);
            return true;
        }

        if (bubbles.Count == 0)
            return false;

        var camera = scenery().Scene.Camera;
        var nearest = bubbles.Select(bubble => camera.WorldToScreen(bubble.WorldPosition)).MinBy(point => point.LengthSquared());
        tell($"pan towards the giver's bubble {Hands.Pan(game, nearest)}");
        return true;
    }

    // A town tutorial's hand shows the one control that it lets the player tap, as a power-up hint does in the pre-level popup.
    private bool TryFollowHand()
    {
        var hands = game.Stage.Root.FindAll<TutorialPointer>().Where(hand => hand.IsActiveInTree);
        if (hands.Select(hand => game.Stage.Input.HitTest(hand.ScreenPosition)?.FindAbove<Button>()).FirstOrDefault(
            button => button is not null && game.CanClick(button)) is not { } pointed)
            return false;

        tell($"follow the hand to {pointed}");
        game.Click(pointed);
        return true;
    }

    private bool TryFollowLesson()
    {
        try
        {
            return new TutorialFollower(scenery().Level!).TryFollow();
        }
        catch (HarnessException miss)
        {
            // A cell that the monkey left selected turns a double click into a swap. A player tries again, and so do the next steps.
            tell(miss.Message);
            return true;
        }
    }

    private bool TryClick(params string[] names)
    {
        var buttons = scenery().Buttons;
        if (names.SelectMany(name => buttons.Where(button => button.Name == name)).FirstOrDefault(game.CanClick) is not { } found)
            return false;

        tell($"click {found}");
        game.Click(found);
        return true;
    }

    private string Describe()
    {
        var here = scenery();
        var screen = here.Level is { } level ? $"{here.LevelScreen}, {level.State}" : $"{here.MapScreen}";
        return $"{here.Scene.Name} ({screen}), where the pointer meets {game.Stage.Input.HitTest(Vector2.Zero)?.ToString() ?? "nothing"} "
            + $"and these buttons: {string.Join(", ", here.Buttons.Where(game.CanClick))}";
    }
}
