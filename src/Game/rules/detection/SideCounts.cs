using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Detection;

/// <summary>How many beads of one colour follow a cell on each straight side; the shape rules try the sides in the order added.</summary>
public sealed class SideCounts
{
    private readonly int[] _counts = new int[4];
    private readonly Side[] _sides = new Side[4];
    private int _sidesCount;

    public ReadOnlySpan<Side> Sides => _sides.AsSpan(0, _sidesCount);

    public int Sum => _counts[0] + _counts[1] + _counts[2] + _counts[3];

    public int this[Side side]
    {
        get => _counts[(int)side / 2];
        set => _counts[(int)side / 2] = value;
    }

    /// <summary>A side that has a count keeps it.</summary>
    public void TryAdd(Side side, int count)
    {
        foreach (var known in Sides)
        {
            if (known == side)
                return;
        }

        _sides[_sidesCount++] = side;
        this[side] = count;
    }

    public void Clear()
    {
        Array.Clear(_counts);
        _sidesCount = 0;
    }
}
