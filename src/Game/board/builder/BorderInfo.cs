using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Builder;

/// <summary>On which of a slot's eight sides another slot lies.</summary>
public sealed class BorderInfo
{
    private uint _filled;

    public int FillCount => BitOperations.PopCount(_filled);

    public bool IsFilled(Side side) => (_filled & Bit(side)) != 0;

    public void FillSide(Side side) => _filled |= Bit(side);

    private static uint Bit(Side side) => side.IsNotNull() ? 1u << (int)side : 0;
}
