namespace Pebblemoor.Pieces.Strategies;

/// <summary>Shows the collection of a piece that counts toward a goal.</summary>
public interface ITargetHitStrategy
{
    void TargetHit(Action? callback = null);
}
