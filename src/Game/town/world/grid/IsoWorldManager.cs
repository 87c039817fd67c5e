namespace Pebblemoor.Town.World.Grid;

/// <summary>Converts between town cells and world points for the map scene's tile size.</summary>
/// <remarks>Cell (0, 0) is at the world's origin, and a cell's world point is its corner nearest the bottom of the screen.</remarks>
public sealed class IsoWorldManager(
    float tileWidth = IsoWorldManager.DefaultTileWidth,
    float tileHeight = IsoWorldManager.DefaultTileHeight)
    : Component
{
    /// <summary>The island's tile, in world units: the fixed places of the tutorials are laid out for it.</summary>
    public const float DefaultTileWidth = 2.56f;

    public const float DefaultTileHeight = 1.28f;

    private const float DegreesPerRadian = 57.29578f;

    public static readonly Point2INT Front = new(1, 0);
    public static readonly Point2INT Left = new(0, 1);
    public static readonly Point2INT Back = new(-1, 0);
    public static readonly Point2INT Right = new(0, -1);

    private readonly float _tileHalfWidth = tileWidth / 2;
    private readonly float _tileHalfHeight = tileHeight / 2;

    public float tileWidth { get; } = tileWidth;

    public float tileHeight { get; } = tileHeight;

    /// <summary>The map scene's converter; null in any other scene.</summary>
    public static IsoWorldManager? Instance => Stage.Current.Scenes.Scene.Lookup<IsoWorldManager>();

    public double IsometricAngle => Math.Asin(tileHeight / tileWidth) * DegreesPerRadian;

    public double TileAngle => Math.Atan(tileHeight / tileWidth) * DegreesPerRadian;

    /// <summary>The fractional grid position of a world point.</summary>
    public Vector2 CartToIso(Vector2 world) =>
        new(((world.Y / _tileHalfHeight) + (world.X / _tileHalfWidth)) / 2, ((world.Y / _tileHalfHeight) - (world.X / _tileHalfWidth)) / 2);

    public Vector2 IsoToCart(Vector2 grid) => new((grid.X - grid.Y) * _tileHalfWidth, (grid.X + grid.Y) * _tileHalfHeight);

    public Vector2 IsoToCart(Point2INT cell) => IsoToCart((Vector2)cell);

    /// <summary>The world point of the middle of a footprint at <paramref name="cell"/>.</summary>
    public Vector2 IsoToCartOfCenterPoint(Point2INT cell, Point2INT size) =>
        IsoToCart(new Vector2(cell.x + (size.x / 2f), cell.y + (size.y / 2f)));

    /// <summary>The cell under a world point.</summary>
    public Point2INT CellAt(Vector2 world) => new(CartToIso(world), rounded: false);

    /// <summary>The direction whose unit cell this is, or -1 for any other cell.</summary>
    public static int ConvertToDirection4(Point2INT unit) =>
        unit == Front ? (int)Direction4.Front
        : unit == Right ? (int)Direction4.Right
        : unit == Left ? (int)Direction4.Left
        : unit == Back ? (int)Direction4.Back
        : -1;

    /// <summary>The unit cell of a direction; (0, 0) for a value that is none.</summary>
    public static Point2INT ConvertToPoint2(Direction4 direction) => direction switch
    {
        Direction4.Front => Front,
        Direction4.Left => Left,
        Direction4.Back => Back,
        Direction4.Right => Right,
        _ => new(0, 0),
    };
}
