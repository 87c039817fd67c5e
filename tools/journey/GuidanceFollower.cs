namespace Pebblemoor.Tools;

/// <summary>Does what the town's guidance asks of the player, with clicks through the hit test: a tutorial's overlay, pointer and hint
/// bubble, the story's dialog box, a quest's popup.</summary>
/// <remarks>It looks only at what is on screen, so that it follows whichever tutorial, conversation or quest is up.</remarks>
internal sealed class GuidanceFollower(GameDriver game, Random answers, Action<string> tell)
{
    /// <summary>The names that a quest popup's buttons go by, the one to press first first.</summary>
    private static readonly string[] QuestButtons = ["Collect", "Show"];

    /// <summary>The names that a player may give when asked, in Persian and in Latin letters.</summary>
    private static readonly string[] Names = ["سارا", "Dara", "نیما", "Lena"];

    /// <summary>How long a press lasts that picks a building up.</summary>
    private const float HoldSeconds = 1;

    /// <summary>The steps, in design pixels, and how many each way, in which a press looks around the hand for the building it shows.
    /// </summary>
    private const float CartStep = 24;

    private const int CartReach = 5;

    /// <summary>Some guidance is up: the player has to follow it before playing or building.</summary>
    public bool IsLeading =>
        Overlay() is not null || Pointer() is not null || IsDialogOpen || game.Find<QuestPopUp>() is not null || Bubble() is not null
        || HoldingHand() is not null;

    private bool IsDialogOpen => UiDialogBoxManager.Instance is { IsOpen: true };

    /// <summary>A field that asks for the name, the dialog box, what a tutorial lifted above its overlay, the hand that asks for a
    /// building to be held, the hint bubble when it takes a tap, where its pointer points, a quest's popup, the placement's tick
    /// raised above the overlay, and last the overlay itself.</summary>
    /// <returns>False when no guidance is up, or what is up offers nothing to press yet.</returns>
    public bool TryFollow()
    {
        if (!IsLeading)
            return false;
        if (EmptyField() is { } field)
            return GiveName(field);
        if (IsDialogOpen)
            return TapThroughDialog();
        var overlay = Overlay();
        if (overlay?.Lifted.FindAll<Button>().Find(IsPressable) is { } lifted)
            return Press(lifted, "what the tutorial lifted");
        if (HoldingHand() is { } hand)
            return HoldWherePointed(hand);
        if (Bubble() is { } bubble)
            return Press(bubble, "the hint bubble");
        if (Pointer() is { } pointer)
            return TapWherePointed(pointer);
        if (game.Find<QuestPopUp>() is { } quest)
            return PressQuestButton(quest);
        if (overlay is not null && PlacementTick() is { } tick)
            return Press(tick, "the placement's tick, raised above the overlay");
        return overlay is not null && IsPressable(overlay.Button) && Press(overlay.Button, "the overlay");
    }

    /// <summary>A tap where the hand points, on whatever lies there: a lifted control, a building of the town, a card.</summary>
    private bool TapWherePointed(TutorialPointer pointer)
    {
        var point = pointer.ScreenPosition;
        tell($"tap where {pointer.Name} points, {point:F0}, on {game.Stage.Input.HitTest(point)?.ToString() ?? "nothing"}");
        game.ClickAt(point);
        return true;
    }

    /// <summary>A press held on the building that the hand shows, where it shows above whatever stands before it, and let go.
    /// </summary>
    /// <returns>False when no part of the building near the hand takes a press, as under a popup.</returns>
    private bool HoldWherePointed(Node hand)
    {
        if (PointOnTheCart(hand.ScreenPosition) is not { } point)
            return false;
        tell($"hold where {hand.Name} points, {point:F0}, on {game.Stage.Input.HitTest(point)}");
        game.Stage.Input.MovePointer(point);
        game.Stage.Input.PressPointer();
        game.Run(HoldSeconds);
        game.Stage.Input.ReleasePointer();
        game.Step();
        return true;
    }

    /// <summary>A tap on the box, never its skip button; on a question's line, one of its two answers, as the seed chooses.</summary>
    private bool TapThroughDialog()
    {
        var box = UiDialogBoxManager.Instance!;
        if (IsPressable(box.Answer1) && IsPressable(box.Answer2))
            return Press(answers.Next(2) == 0 ? box.Answer1 : box.Answer2, "an answer");
        return !box.IsChanging && IsPressable(box.TapButton) && Press(box.TapButton, "the dialog box");
    }

    /// <summary>The popup's show button, else its collect button, else whatever it offers.</summary>
    private bool PressQuestButton(QuestPopUp popup)
    {
        var buttons = popup.FindAll<Button>().FindAll(IsPressable);
        if (buttons.Contains(popup.showButton))
            return Press(popup.showButton, "the quest's show button");
        var button = QuestButtons.Select(name => buttons.Find(found => found.Name == name)).FirstOrDefault(found => found is not null);
        return (button ?? buttons.FirstOrDefault()) is { } pressed && Press(pressed, "the quest popup");
    }

    /// <summary>A field asks for the player's name: a tap on it, a name typed, and its confirm button.</summary>
    private bool GiveName(TextField field)
    {
        var name = Names[answers.Next(Names.Length)];
        tell($"type the name {name}");
        game.Click(field);
        game.Type(name);
        game.Run(0.2f);
        if (game.Stage.Root.FindAll<Button>().Find(button => button.Name == "Confirm" && IsPressable(button)) is { } confirm)
            Press(confirm, "the name's confirm button");
        return true;
    }

    private TextField? EmptyField() =>
        game.Stage.Root.FindAll<TextField>().Find(field => field.Text.Length == 0 && game.CanClick(field));

    private Button? Bubble() =>
        TutorialPopUp.Instance is { IsActiveInTree: true, ClickPanel: var panel } && IsPressable(panel) ? panel : null;

    /// <summary>The point nearest the hand, a few steps from it at most, at which a press reaches a flower cart.</summary>
    private Vector2? PointOnTheCart(Vector2 hand)
    {
        if (ForeGroundLayer.Instance?.GetBuildings(TutorialItemMovement.itemType) is not { Count: > 0 } carts)
            return null;
        var points = from dx in Enumerable.Range(-CartReach, (2 * CartReach) + 1)
                     from dy in Enumerable.Range(-CartReach, (2 * CartReach) + 1)
                     orderby (dx * dx) + (dy * dy)
                     select hand + (new Vector2(dx, dy) * CartStep);
        return points.Cast<Vector2?>().FirstOrDefault(point =>
            game.Stage.Input.HitTest(point!.Value) is { } hit && carts.Exists(cart => hit.IsWithin(cart.Node)));
    }

    /// <summary>The placement panel's tick, when a lesson has raised the panel above its overlay for the player to confirm a move.
    /// </summary>
    private Button? PlacementTick() => PlacementPanel.Instance?.TickButton is { } tick && IsPressable(tick) ? tick : null;

    /// <summary>The moving lesson's hand that asks for a building to be held.</summary>
    private Node? HoldingHand() => TutorialManager.Instance?.ItemMovement.handHold is { IsActiveInTree: true } hand ? hand : null;

    private TutorialPointer? Pointer() => game.Stage.Root.FindAll<TutorialPointer>().Find(pointer => pointer.IsActiveInTree);

    private TutorialOverlay? Overlay() => game.Stage.Root.FindAll<TutorialOverlay>().FindLast(overlay => overlay.IsActiveInTree);

    private bool IsPressable(Button button) => button.IsInteractable && game.CanClick(button);

    private bool Press(Button button, string what)
    {
        tell($"press {button} ({what})");
        game.Click(button);
        return true;
    }
}
