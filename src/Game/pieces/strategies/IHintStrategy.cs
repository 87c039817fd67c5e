using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>Shows an item's part in a hint.</summary>
public interface IHintStrategy
{
    void ApplyHint(Int2 keyNode, bool isDirectional, Side direction);

    void StopHint();
}
