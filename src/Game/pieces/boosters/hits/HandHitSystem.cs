using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>Pays for the hand, whose swap was its whole effect.</summary>
public sealed class HandHitSystem(BoosterStock stock) : ISystem
{
    public void Operate(Action? callback = null) => stock.Consume(Booster.Hand);
}
