namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>How the map editor's painter shows cells of one access value: a picture, tinted.</summary>
/// <param name="tileType">The access value.</param>
/// <param name="sprite">The picture, as the content names it.</param>
/// <param name="color">The tint, which may let the island show through.</param>
public readonly record struct TileDefinition(int tileType, string sprite, Color color);
