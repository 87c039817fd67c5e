namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Shows the end of a piece that counts toward no goal.</summary>
public interface IHitStrategy
{
    void Hit();
}
