/*
 * Operate clears the previous step, builds the current one, dims the screen and then lifts out the
 * slots and HUD nodes that the step names. The step gets ContinueTutorial as its button's
 * callback, which clears it and asks the state manager for the next one.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>Shows the tutorial's current step.</summary>
public sealed class TutorialSystem(
    CoreGameStateManager stateManager,
    TutorialData data,
    TutorialBlur blur,
    TutorialStepController.Factory stepFactory,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    Inventory inventory,
    Scene scene) : ISystem
{
    public void Operate(Action? callback = null)
    {
        destroyTutorialStepSystem.Operate();
        // The index is not checked here, so a caller must know that a step is left, as HasNextStep
        // tells.
        var step = data.GetCurrentStep();
        data.CurrentStepController = stepFactory.Create(step, ContinueTutorial);
        blur.Show(true);
        foreach (var (coord, isActive) in step.SlotsToHighlight)
            inventory.Slot.GetSlot(coord).Facade.SlotHighlightController.HighlightSlot(isActive);
        foreach (var name in step.ObjectsToHighlight)
            Raise(name);
    }

    public void ContinueTutorial()
    {
        destroyTutorialStepSystem.Operate();
        // A board that is busy shuffling comes back to its wait, which shows the next step by itself.
        if (stateManager.CurrentState == GameState.Waiting)
            stateManager.ChangeState(GameState.NextTutorialStep);
    }

    private void Raise(string name)
    {
        // TryAdd keeps the first sorting, so a name listed twice does not save the raised sorting
        // as the one to give back.
        if (scene.Find(name) is not { } node)
            Log.Error($"The tutorial cannot raise \"{name}\": the screen has no such node.");
        else if (data.HighlightedObjects.TryAdd(node, node.Sorting))
            node.Sorting = blur.Raised;
    }
}
