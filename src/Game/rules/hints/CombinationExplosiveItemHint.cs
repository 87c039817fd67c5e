using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Hints;

/// <summary>Two neighbouring explosive items that a swap would combine, each with its direction toward the other.</summary>
public sealed record CombinationExplosiveItemHint(Int2 Coord1, Int2 Coord2, Side Coord1HintDirection, Side Coord2HintDirection);
