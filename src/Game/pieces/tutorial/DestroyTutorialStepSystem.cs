/*
 * Undoes what a tutorial step did to the screen, then moves the step counter on. A null
 * CurrentStepController means that no step is shown, and nothing changes.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>Removes the tutorial's step from the screen, if one is there, and advances.</summary>
public sealed class DestroyTutorialStepSystem(TutorialData data, TutorialBlur blur, Inventory inventory) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (data.CurrentStepController is not { } view)
            return;
        blur.Show(false);
        // The step's slots are read through the current index, so this must come before the index
        // advances.
        foreach (var slot in data.GetCurrentStep().SlotsToHighlight)
            inventory.Slot.GetSlot(slot.Coord).Facade.SlotHighlightController.ResetSlot();
        foreach (var (node, sorting) in data.HighlightedObjects)
            node.Sorting = sorting;
        // Without this, the next step's removal would apply these old sortings again.
        data.HighlightedObjects.Clear();
        view.DestroyStep();
        data.CurrentStepController = null;
        data.IsCurrentStepDone = true;
        data.CurrentTutorialStep++;
    }
}
