namespace Pebblemoor.CoreGame.Board;

/// <summary>The floor of a slot.</summary>
public sealed record Tile(string Sprite);
