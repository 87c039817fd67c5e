using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design;

/// <summary>A wall between two neighbouring cells; each side is given as seen from its own cell.</summary>
public sealed record Wall(int ID, Int2 Slot1Coord, Side Slot1Side, Int2 Slot2Coord, Side Slot2Side);
