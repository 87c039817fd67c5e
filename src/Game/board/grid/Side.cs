namespace Pebblemoor.Board.Grid;

/// <summary>The eight directions from a cell to its neighbours, counter-clockwise from the right.</summary>
public enum Side
{
    Null = -1,
    Right,
    TopRight,
    Top,
    TopLeft,
    Left,
    BottomLeft,
    Bottom,
    BottomRight,
}
