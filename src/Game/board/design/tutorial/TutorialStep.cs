using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design.Tutorial;

/// <summary>One step of a level's tutorial.</summary>
public sealed class TutorialStep
{
    /// <summary>The panel's text.</summary>
    public string Description { get; set; } = "";

    /// <summary>A move ends the step; otherwise a continue button does.</summary>
    public bool IsInteractable { get; set; }

    public TutorialHandData HandData { get; } = new();

    public List<TutorialSlotData> SlotsToHighlight { get; } = [];

    /// <summary>Names of the screen's nodes that stand above the dimming.</summary>
    public List<string> ObjectsToHighlight { get; } = [];

    /// <summary>The step shows <see cref="VisualCanvas"/> in place of the text panel.</summary>
    public bool IsVisual { get; set; }

    /// <summary>The name of a visual step's picture card.</summary>
    public string VisualCanvas { get; set; } = "";
}

/// <summary>A slot that stands above the dimming; the player may use it when it is active.</summary>
public sealed record TutorialSlotData(Int2 Coord, bool IsActive);
