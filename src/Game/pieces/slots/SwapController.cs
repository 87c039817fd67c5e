namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Moves a slot's item in a swap.</summary>
public sealed class SwapController
{
    public bool MoveContents(SlotData destinationSlot, Action? callback) => throw new NotImplementedException();
}
