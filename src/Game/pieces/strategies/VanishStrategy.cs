using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>The piece is removed at once; whatever is seen of its end belongs to the blast that used or hit it.</summary>
public abstract class VanishStrategy(PieceFacade piece) : IHitStrategy
{
    public void Hit() => piece.Remove();
}
