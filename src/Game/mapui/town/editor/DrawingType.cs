namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>The map editor's tools, each with its drawer.</summary>
public enum DrawingType
{
    Tiles = 0,
    Units = 1,
    Areas = 2,
    Segments = 3,
}
