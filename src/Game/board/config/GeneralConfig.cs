namespace Pebblemoor.Board.Config;

/// <summary>The drag threshold and the drawing layers of a level.</summary>
public sealed record GeneralConfig
{
    /// <summary>How far a drag goes, in cells, before it counts as a swap.</summary>
    public required float DragThreshold { get; init; }

    public required Sorting UnderBoardUISortingLayer { get; init; }
    public required Sorting InGameUISortingLayer { get; init; }

    /// <summary>Where pieces fly over the HUD.</summary>
    public required Sorting OverUISortingLayer { get; init; }

    public required Sorting TutorialHighlightSortingLayer { get; init; }
}
