namespace Pebblemoor.Town.World.Cameras;

/// <summary>Measures the camera's view into the game's shared <see cref="ViewExtents"/> when it wakes and in every frame; it asks for no
/// frame of its own while the view holds.</summary>
public sealed class CameraBoundary : Component
{
    private ViewExtents _extents = null!;
    private float _sizeAtWake;

    /// <summary>The lower-left corner of the view, as last measured.</summary>
    public static Vector2 Min => ViewExtents.Instance.Min;

    /// <summary>The upper-right corner of the view, as last measured.</summary>
    public static Vector2 Max => ViewExtents.Instance.Max;

    /// <summary>Half the view's width and half its height, as last measured.</summary>
    public static Vector2 HalfSize => ViewExtents.Instance.HalfSize;

    /// <summary>The view's height over its height when the map's camera bounds woke.</summary>
    public static float InitialSizeFactor => ViewExtents.Instance.InitialSizeFactor;

    /// <summary>Half the width and half the height of the main camera's view at this moment.</summary>
    public static Vector2 HalfSizeGet() => Stage.Current.Camera.HalfSize;

    protected override void Awake()
    {
        _extents = ViewExtents.Instance;
        _sizeAtWake = Stage.Camera.OrthographicSize;
        Refresh();
    }

    protected override double SecondsUntilUpdate =>
        Stage.Camera.Position - Stage.Camera.HalfSize == _extents.Min && Stage.Camera.HalfSize == _extents.HalfSize
            ? double.PositiveInfinity
            : 0;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var camera = Stage.Camera;
        _extents.HalfSize = camera.HalfSize;
        _extents.Min = camera.Position - camera.HalfSize;
        _extents.Max = camera.Position + camera.HalfSize;
        _extents.InitialSizeFactor = camera.OrthographicSize / _sizeAtWake;
    }
}
