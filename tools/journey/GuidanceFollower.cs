namespace Pebblemoor.Tools;

/// <summary>Does what the town's guidance asks of the player, with clicks through the hit test: a tutorial's overlay, the story's
/// dialog box, a quest's popup.</summary>
/// <remarks>It looks only at what is on screen, so that it follows whichever tutorial, conversation or quest is up.</remarks>
internal sealed class GuidanceFollower(GameDriver game, Random answers, Action<string> tell)
{
    /// <summary>The names that a quest popup's buttons go by, the one to press first first.</summary>
    private static readonly string[] QuestButtons = ["Collect", "Show"];

    /// <summary>The names that a player may give when asked, in Persian and in Latin letters.</summary>
    private static readonly string[] Names = ["سارا", "Dara", "نیما", "Lena"];

    /// <summary>Some guidance is up: the player has to follow it before playing or building.</summary>
    public bool IsLeading => Overlay() is not null || IsDialogOpen || game.Find<QuestPopUp>() is not null || Bubble() is not null;

    private bool IsDialogOpen => UiDialogBoxManager.Instance is { IsOpen: true };

    /// <returns>False when no guidance is up, or what is up offers nothing to press yet.</returns>
    public bool TryFollow()
    {
        if (IsLeading && EmptyField() is { } field)
            return GiveName(field);
        if (Overlay() is { } overlay)
            return FollowOverlay(overlay);
        if (IsDialogOpen)
            return TapThroughDialog();
        if (game.Find<QuestPopUp>() is { } quest)
            return PressQuestButton(quest);
        return Bubble() is { } bubble && Press(bubble, "the hint bubble");
    }

    /// <summary>What the tutorial lifted above its overlay, else what its pointer points at, else the bubble, else the overlay.</summary>
    private bool FollowOverlay(TutorialOverlay overlay)
    {
        if (overlay.Lifted.FindAll<Button>().Find(IsPressable) is { } lifted)
            return Press(lifted, "what the tutorial lifted");
        if (game.Stage.Root.FindAll<TutorialPointer>().Find(pointer => pointer.IsActiveInTree) is { } pointer)
        {
            var point = pointer.ScreenBounds.Center;
            tell($"tap where the pointer points, {point:F0}, on {game.Stage.Input.HitTest(point)?.ToString() ?? "nothing"}");
            game.ClickAt(point);
            return true;
        }

        if (Bubble() is { } bubble)
            return Press(bubble, "the hint bubble");
        return overlay.Button.IsInteractable && Press(overlay.Button, "the overlay");
    }

    /// <summary>A tap on the box, never its skip button; on a question's line, one of its two answers, as the seed chooses.</summary>
    private bool TapThroughDialog()
    {
        var box = UiDialogBoxManager.Instance!;
        var buttons = box.FindAll<Button>().FindAll(button => IsPressable(button) && button.Name != "Skip");
        if (buttons.Count == 2)
            return Press(buttons[answers.Next(2)], "an answer");
        return buttons.Count > 0 && Press(buttons[0], "the dialog box");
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

    private TutorialOverlay? Overlay() => game.Stage.Root.FindAll<TutorialOverlay>().FindLast(overlay => overlay.IsActiveInTree);

    private bool IsPressable(Button button) => button.IsInteractable && game.CanClick(button);

    private bool Press(Button button, string what)
    {
        tell($"press {button} ({what})");
        game.Click(button);
        return true;
    }
}
