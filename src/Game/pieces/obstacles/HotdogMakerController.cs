namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Sends a hotdog maker's drop-down onto the board.</summary>
public sealed class HotdogMakerController : Component
{
    public void SpawnHotdog(Int2 mainCoord, Action callback) => throw new NotImplementedException();
}
