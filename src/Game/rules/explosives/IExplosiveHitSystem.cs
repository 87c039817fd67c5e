using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Explosives;

/// <summary>Carries out the blast of one kind of explosive item or combination.</summary>
public interface IExplosiveHitSystem
{
    /// <summary>Calls back exactly once, when its own part is over; what it sets off is counted by the firing queue.</summary>
    void Operate(Int2 coord, bool hasCarpet, Action callback);

    /// <summary>The seconds that the blast may take, asked right before it fires; 0 stands for the kind's configured timeout.</summary>
    float GetTimeout(Int2 coord) => 0;
}
