namespace Pebblemoor.Tools;

/// <summary>Does what a tutorial step shows, from nothing but what the player sees: its hand, its arrow or its continue button.</summary>
public sealed class TutorialFollower(LevelDriver level)
{
    private const float ReadingSeconds = 1;

    private readonly TutorialData _tutorial = level.Get<TutorialData>();

    /// <returns>False when no step is shown, or the step leaves the choice of a move to the player.</returns>
    public bool TryFollow()
    {
        if (_tutorial.CurrentStepController is not { Step: var step } shown)
            return false;

        level.Game.Run(ReadingSeconds);
        var (hand, (x, y)) = (step.HandData, step.HandData.Coord);
        if (!step.IsInteractable)
        {
            level.Press("Continue");
        }
        else if (hand.Type == HandType.Swipe)
        {
            level.Drag(x, y, hand.Direction);
        }
        else if (hand.Type is HandType.Tap or HandType.DoubleTap)
        {
            level.Click(x, y);
            if (hand.Type == HandType.DoubleTap)
                level.Click(x, y);
        }
        else if (hand.HasArrow && !step.SlotsToHighlight.Exists(slot => slot.IsActive))
        {
            level.Press(hand.ObjectToPointAt);
        }
        else
        {
            return false;
        }

        level.Game.RunUntil(() => _tutorial.CurrentStepController != shown, 10, $"tutorial step {_tutorial.CurrentTutorialStep + 1} ends");
        return true;
    }

    public bool Allows(LegalMove move) =>
        !_tutorial.IsInProgress || (Allows(move.Cell) && (move.Side == Side.Null || Allows(move.Cell + move.Side)));

    private bool Allows(Int2 cell) => _tutorial.Allows(level.Inventory.Slot.GetSlot(cell));
}
