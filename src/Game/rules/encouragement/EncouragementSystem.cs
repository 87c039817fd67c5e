namespace Pebblemoor.CoreGame.Rules;

/// <summary>Shows a word of praise over the board.</summary>
public sealed class EncouragementSystem
{
    public void SpawnEncouragement(Int2 coord, EncourageType type) => throw new NotImplementedException();
}
