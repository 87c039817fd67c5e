namespace Pebblemoor.CoreGame.Rules;

/// <summary>Hits every cell of every matched group.</summary>
public sealed class ChunkHitSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
