using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Hits;

/// <summary>Keeps a roller shutter from losing more than one layer in a Hit state.</summary>
public sealed class HitData
{
    /// <summary>The main cells of the shutters that have lost theirs.</summary>
    public List<Int2> HitRollerShuttersInCurrentMove { get; } = [];
}
