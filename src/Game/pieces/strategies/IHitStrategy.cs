namespace Pebblemoor.Pieces.Strategies;

/// <summary>Shows the end of a piece that counts toward no goal.</summary>
public interface IHitStrategy
{
    void Hit();
}
