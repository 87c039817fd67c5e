using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Cameras;

/// <summary>Moves the town's camera to a point over a given time for the scripted flows, and keeps its place between visits.</summary>
/// <remarks>
/// It sits on the camera. One timed move runs at a time: a new one stops the old without its callback, and a move of no time arrives,
/// and calls back, at once. Every step goes through <see cref="CameraMoveHandler.Move(float, float)"/>, so a target outside the move
/// area stops at its edge. The camera's place is saved under "Camera_pos" when the map closes, as it does when the window is closed,
/// and put back when the next map starts.
/// </remarks>
public sealed class CameraMotionHandler : Component
{
    public const string SavedPositionKey = "Camera_pos";

    private const int SavedDecimals = 2;

    // Frame times are floats, so a whole number of frames can fall a hair short of the time that they should fill.
    private const float Tolerance = 1e-4f;

    private Routine? _motion;

    /// <summary>What the timed moves go through; the scene's own when not given.</summary>
    public CameraMoveHandler? moveHandler { get; set; }

    public ZoomHandler? zoomHandler { get; set; }

    /// <summary>Off, the camera's place is neither saved nor put back.</summary>
    public bool saveLastPosition { get; set; } = true;

    /// <summary>The start position has been put back, or a timed move has started since the map began.</summary>
    public bool isSet { get; private set; }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static CameraMotionHandler? Instance => Stage.Current.Scenes.Scene.Lookup<CameraMotionHandler>();

    private CameraMoveHandler Mover =>
        moveHandler ?? CameraMoveHandler.Instance ?? throw new InvalidOperationException("The town's camera has no move handler.");

    private static bool IsOwnTown => WorldSpecifications.Instance.CurrentOwner == WorldOwner.Mine;

    /// <summary>Moves the camera to the world point in a straight line over <paramref name="time"/> seconds, then calls back.</summary>
    /// <returns>The move, which the next move or pin stops.</returns>
    public Routine Move(float x, float y, float time, Action? onComplete = null) =>
        Begin(Moving(new Vector2(x, y), time, onComplete));

    /// <summary>Moves the camera to a cell of the town: its world point raised by half a tile.</summary>
    public Routine Move(Point2INT cell, float time, Action? onComplete = null)
    {
        var iso = IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager.");
        var point = iso.IsoToCart(cell) + new Vector2(0, iso.tileHeight / 2);
        return Move(point.X, point.Y, time, onComplete);
    }

    /// <summary>
    /// Stays where the camera is told to: with <paramref name="stay"/> it only calls back at once; without, it puts the camera at the
    /// point every frame, never calls back, and runs until the next move or pin, or until it is stopped.
    /// </summary>
    public Routine DontMove(float x, float y, bool stay, Action? onComplete = null) =>
        Begin(Pinning(new Vector2(x, y), stay, onComplete));

    /// <summary>Puts the camera at its saved place, kept in the move area, once a map and only before any timed move; a text that does
    /// not read as three numbers is left alone.</summary>
    public void SetStartPostions()
    {
        if (IsOwnTown && saveLastPosition && !isSet && Stage.Preferences.HasKey(SavedPositionKey))
            Restore(Stage.Preferences.GetString(SavedPositionKey));
        isSet = true;
    }

    /// <summary>The text saved for a place: each coordinate to two decimals, halves to even, read alike in every language.</summary>
    public static string FormatPosition(Vector2 position) =>
        string.Join(',', Round(position.X), Round(position.Y), Round(CameraMoveHandler.CameraDepth));

    protected override void Start() => SetStartPostions();

    protected override void OnDestroy()
    {
        if (IsOwnTown && saveLastPosition)
            Stage.Preferences.SetString(SavedPositionKey, FormatPosition(Stage.Camera.Position));
    }

    private static string Round(float value) => Invariant.Format(Invariant.RoundHalfToEven(value, SavedDecimals));

    private Routine Begin(IEnumerator<Wait> steps)
    {
        _motion?.Cancel();
        isSet = true;
        return _motion = StartRoutine(steps);
    }

    private IEnumerator<Wait> Moving(Vector2 target, float time, Action? onComplete)
    {
        var start = Stage.Camera.Position;
        for (var elapsed = 0f; elapsed < time - Tolerance; elapsed += Stage.Clock.DeltaTime)
        {
            Mover.Move(Vector2.Lerp(start, target, elapsed / time));
            yield return Wait.Frame;
        }

        Mover.Move(target);
        onComplete?.Invoke();
    }

    private IEnumerator<Wait> Pinning(Vector2 point, bool stay, Action? onComplete)
    {
        if (stay)
        {
            onComplete?.Invoke();
            yield break;
        }

        while (true)
        {
            Mover.Move(point);
            yield return Wait.Frame;
        }
    }

    private void Restore(string saved)
    {
        var parts = saved.Split(',');
        if (parts.Length == 3 && Invariant.TryParse(parts[0], out float x) && Invariant.TryParse(parts[1], out float y)
            && Invariant.TryParse(parts[2], out float _))
        {
            Mover.Move(x, y);
            return;
        }

        Log.Warning($"The camera's saved place \"{saved}\" is not three numbers, so it stays where the map puts it.");
    }
}
