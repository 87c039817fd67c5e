namespace Pebblemoor.Town.World.Grid;

/// <summary>A width by height array of cells, indexed [x, y]. The indexer trusts its caller; the named operations check bounds.</summary>
public sealed class Grid<T>
{
    private readonly int _gridWidth;
    private readonly int _gridHeight;
    private readonly T[,] _grid;

    /// <summary>A grid over <paramref name="existing"/>, sharing its storage, or over a new array of default cells.</summary>
    public Grid(int width, int height, T[,]? existing = null)
    {
        _gridWidth = width;
        _gridHeight = height;
        _grid = existing ?? new T[width, height];
    }

    public int Width => _gridWidth;

    public int Height => _gridHeight;

    public T this[int x, int y]
    {
        get => _grid[x, y];
        set => _grid[x, y] = value;
    }

    public void Initialize(T value)
    {
        for (var x = 0; x < _gridWidth; x++)
        {
            for (var y = 0; y < _gridHeight; y++)
                _grid[x, y] = value;
        }
    }

    public bool Contains(int x, int y) => x >= 0 && x < _gridWidth && y >= 0 && y < _gridHeight;

    public bool Contains(Point2INT cell) => Contains(cell.x, cell.y);

    /// <summary>The cell's value, or the default value outside the grid.</summary>
    public T? GetValueAt(int x, int y) => Contains(x, y) ? _grid[x, y] : default;

    public T? GetValueAt(Point2INT cell) => GetValueAt(cell.x, cell.y);

    /// <summary>Sets the cell's value; outside the grid, does nothing.</summary>
    public void ChangeValueAt(int x, int y, T value)
    {
        if (Contains(x, y))
            _grid[x, y] = value;
    }

    public void ChangeValueAt(Point2INT cell, T value) => ChangeValueAt(cell.x, cell.y, value);
}
