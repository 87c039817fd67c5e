using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>Where a character stands: its cell on the town's grid, and its cell within what it stands at.</summary>
public readonly record struct WorldCharacterState(Point2INT position, Point2INT localPos);
