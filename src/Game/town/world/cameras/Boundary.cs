namespace Pebblemoor.Town.World.Cameras;

/// <summary>Keeps the view's half extents around the origin in the game's shared <see cref="ViewExtents"/>, when it wakes and in every
/// frame; it asks for no frame of its own while they hold.</summary>
public sealed class Boundary : Component
{
    private ViewExtents _extents = null!;

    public static float MinX => ViewExtents.Instance.MinX;

    public static float MaxX => ViewExtents.Instance.MaxX;

    public static float MinY => ViewExtents.Instance.MinY;

    public static float MaxY => ViewExtents.Instance.MaxY;

    protected override void Awake()
    {
        _extents = ViewExtents.Instance;
        Refresh();
    }

    protected override double SecondsUntilUpdate =>
        Stage.Camera.HalfSize == new Vector2(_extents.MaxX, _extents.MaxY) ? double.PositiveInfinity : 0;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var half = Stage.Camera.HalfSize;
        (_extents.MinX, _extents.MaxX, _extents.MinY, _extents.MaxY) = (-half.X, half.X, -half.Y, half.Y);
    }
}
