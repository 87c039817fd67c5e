using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Gravity;

/// <summary>One step of a fall.</summary>
/// <param name="DestinationCoord">The cell entered.</param>
/// <param name="Destination">Its world position.</param>
/// <param name="MoveDirection">The direction of the step.</param>
/// <param name="IsApproach">The cell lies beyond a generator or a portal's exit, where the item must not be seen.</param>
public readonly record struct TransportData(Int2 DestinationCoord, Vector2 Destination, Side MoveDirection, bool IsApproach = false);
