namespace Pebblemoor.Board.Design.Pieces;

/// <summary>The floor of a slot.</summary>
public sealed record Tile(string Sprite);
