using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design;

/// <summary>Items that reach the origin come out at the destination.</summary>
public sealed record Portal(int ID, Int2 OriginCoord, Int2 DestinationCoord);
