namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays an item's fall.</summary>
public sealed class ItemGravityController
{
    public void ApplyGravityAnimation(IReadOnlyList<TransportData> transportHistory, bool hasInitialPosition, Vector2 initialPosition, Int2 destSlotCoord, Action callback) => throw new NotImplementedException();

    public void MoveToDestinationSlot() => throw new NotImplementedException();
}
