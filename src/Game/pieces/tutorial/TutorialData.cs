using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>How far the level's tutorial has come.</summary>
public sealed class TutorialData(LevelModel levelModel)
{
    public bool HasTutorial { get; set; }

    public bool IsTutorialFinished { get; set; }

    /// <summary>No step waits for the player, so the next one may be shown.</summary>
    public bool IsCurrentStepDone { get; set; }

    public int CurrentTutorialStep { get; set; }

    /// <summary>The step on the screen; there is none between two steps.</summary>
    public TutorialStepController? CurrentStepController { get; set; }

    /// <summary>The parts of the HUD that the step has raised, each with the sorting to give back to it.</summary>
    public Dictionary<Node, Sorting?> HighlightedObjects { get; } = [];

    public bool IsInProgress => HasTutorial && !IsTutorialFinished;

    public bool HasNextStep() => CurrentTutorialStep < levelModel.TutorialSteps.Count;

    public TutorialStep GetCurrentStep() => levelModel.TutorialSteps[CurrentTutorialStep];

    /// <summary>Whether the tutorial, if one runs, lets the player use a slot.</summary>
    public bool Allows(SlotData slot) => !IsInProgress || slot.IsInteractableInTutorial;
}
