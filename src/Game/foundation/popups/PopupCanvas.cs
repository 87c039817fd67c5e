namespace Pebblemoor.Foundation.Popups;

/// <summary>A canvas that opens over every popup that is up, of the scene or of the project.</summary>
public class PopupCanvas() : Canvas(SortingLayer.Popup, NextOrder())
{
    /// <summary>The orders between two popups, in which one can sort its own parts.</summary>
    private const int OrderStep = 10;

    private static int NextOrder() =>
        Stage.Current.Root.FindAll<PopupCanvas>().Select(canvas => canvas.EffectiveSorting.Order).DefaultIfEmpty().Max() + OrderStep;
}
