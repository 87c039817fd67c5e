namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Raises a slot above the tutorial's dimming.</summary>
public sealed class SlotHighlightController
{
    public void HighlightSlot(bool isActive) => throw new NotImplementedException();

    public void ResetSlot() => throw new NotImplementedException();
}
