namespace Pebblemoor.Town.World.Cameras;

/// <summary>Pans the town's camera by a one-finger drag, glides on after a quick release, and keeps it in the move area.</summary>
/// <remarks>
/// The point of the world that was pressed stays under the finger from the drag's first step on, however far the finger went before
/// the press became a drag, so that a quick flick loses nothing. While a pan is under way the HUD lets the pointer through, and it
/// takes the pointer again at every end of a drag, however the drag ended. Clamping uses the view as it is at that moment, so that a
/// zoom in the same frame is clamped at once.
/// </remarks>
public sealed class CameraMoveHandler : Component
{
    /// <summary>The camera's depth in the town, which its saved place carries.</summary>
    public const float CameraDepth = -10;

    private const float MaxVelocity = 5;
    private const float GlideVelocity = 2;

    private InputHandler? _joined;
    private Routine? _glide;

    /// <summary>The pan speed factor of <see cref="MoveWithDelta"/>.</summary>
    public float speed { get; } = 5;

    /// <summary>The view must stay within this collider's bounds in the world.</summary>
    public BoxCollider? moveArea { get; set; }

    /// <summary>Drags pan only while it is set; the map editor clears it while its key is held.</summary>
    public bool active { get; set; } = true;

    /// <summary>Whose drags pan the camera.</summary>
    public InputHandler? input { get; set; }

    /// <summary>The HUD that lets the pointer through while a pan is under way.</summary>
    public Canvas? canvasRaycaster { get; set; }

    /// <summary>The point of the world that was under the finger where it pressed: the point that the drag keeps under it.</summary>
    public Vector2 startpoint { get; private set; }

    public Vector2 endpoint { get; private set; }

    /// <summary>The last drag movement, negated, in screen pixels; the glide applies it as world units a second.</summary>
    public Vector2 velocity { get; private set; }

    /// <summary>The current drag pans the camera.</summary>
    public bool validaDrag { get; private set; }

    /// <summary>From a valid drag's end until the next drag's start; the glide runs only while it is set.</summary>
    public bool afterPanMovment { get; private set; }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static CameraMoveHandler? Instance => Stage.Current.Scenes.Scene.Lookup<CameraMoveHandler>();

    /// <inheritdoc cref="moveArea"/>
    public BoxCollider? MoveArea => moveArea;

    private static Engine.Camera MainCamera => Stage.Current.Camera;

    private static int TouchCount => Stage.Current.Input.TouchCount;

    private static bool IsPinching => ZoomHandler.Instance is { Pinching: true };

    private Rect Area => (moveArea ?? throw new InvalidOperationException("The town's camera has no move area.")).WorldBounds;

    /// <summary>Puts the camera at the point, kept in the move area for the view as it is now.</summary>
    public void Move(float x, float y) => MainCamera.Position = Clamp(new Vector2(x, y), Area);

    /// <inheritdoc cref="Move(float, float)"/>
    public void Move(Vector2 point) => Move(point.X, point.Y);

    /// <summary>Moves the camera back into the move area, as after a zoom.</summary>
    public void KeepCameraInMoveArea() => MainCamera.Position = Clamp(MainCamera.Position, Area);

    /// <summary>The point kept in the move area for the view as it is now; the point itself when there is no move area.</summary>
    public Vector2 ConstrainToMoveArea(Vector2 point) => moveArea is null ? point : Clamp(point, moveArea.WorldBounds);

    /// <summary>The lowest camera position that the move area allows at that orthographic size.</summary>
    public Vector2 GetMinPositionWithZoom(float zoom) => Area.Min + new Vector2(Engine.Camera.Aspect * zoom, zoom);

    /// <summary>Moves the camera by screen pixels, scaled with how far the view has been zoomed out since the map began.</summary>
    public void MoveWithDelta(float dx, float dy)
    {
        var factor = speed / 10 * CameraBoundary.InitialSizeFactor;
        MainCamera.Position = Clamp(MainCamera.Position + new Vector2(dx, dy) * factor, Area);
    }

    /// <summary>Only prints that it was called: nothing uses the point.</summary>
    public void SetIdealPos(Vector2 point) => Log.Info("SetIdealPos:" + point);

    /// <summary>
    /// The point of the world under the finger: where the pointer's front hit is, when that lies on the default layer or nothing is hit,
    /// and otherwise where the front hit on the default layer is.
    /// </summary>
    public Vector2 WorldPointUnderFinger(PointerEvent pointer)
    {
        if (pointer.Hit is not { } hit)
            return MainCamera.ScreenToWorld(pointer.Position);
        if (hit.Layer == CollisionLayers.Default)
            return hit.WorldPoint;

        var onDefault = Stage.Input.HitsAt(pointer.Position).Find(other => other.Layer == CollisionLayers.Default);
        return onDefault.Node is null ? hit.WorldPoint : onDefault.WorldPoint;
    }

    protected override void Start()
    {
        _joined = input;
        if (_joined is null)
            return;

        _joined.OnDragStart += OnDragStart;
        _joined.OnDragging += OnDragging;
        _joined.OnDragEnd += OnDragEnd;
    }

    protected override void OnDestroy()
    {
        if (_joined is null)
            return;

        _joined.OnDragStart -= OnDragStart;
        _joined.OnDragging -= OnDragging;
        _joined.OnDragEnd -= OnDragEnd;
    }

    // Where the view fits between the bounds, the camera stays between them; where it is wider, every value not below the lower bound
    // takes the upper one.
    private static Vector2 Clamp(Vector2 point, Rect area)
    {
        var half = CameraBoundary.HalfSizeGet();
        var (low, high) = (area.Min + half, area.Max - half);
        return new Vector2(Clamp(point.X, low.X, high.X), Clamp(point.Y, low.Y, high.Y));
    }

    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private void OnDragStart(PointerEvent pointer)
    {
        if (TouchCount >= 2)
        {
            validaDrag = false;
            return;
        }

        startpoint = MainCamera.ScreenToWorld(pointer.PressPosition);
        validaDrag = true;
        afterPanMovment = false;
        SetRaycasting(false);
    }

    private void OnDragging(PointerEvent pointer)
    {
        if (!active || IsPinching || TouchCount >= 2 || !validaDrag)
            return;

        FollowFinger(pointer);
        var moved = -pointer.Delta;
        velocity = moved.Length() > MaxVelocity ? Vector2.Normalize(moved) * MaxVelocity : moved;
    }

    private void OnDragEnd(PointerEvent pointer)
    {
        SetRaycasting(true);
        if (!active || IsPinching || TouchCount > 1 || !validaDrag)
            return;

        afterPanMovment = true;
        FollowFinger(pointer);
        if (velocity.Length() > GlideVelocity)
        {
            _glide?.Cancel();
            _glide = StartRoutine(VelocityDecreser(1));
        }
    }

    private void FollowFinger(PointerEvent pointer)
    {
        endpoint = WorldPointUnderFinger(pointer);
        MainCamera.Position = ConstrainToMoveArea(MainCamera.Position + (startpoint - endpoint));
    }

    /// <summary>Slows the glide linearly to rest over 1 / <paramref name="rate"/> seconds, unless a new drag starts first.</summary>
    private IEnumerator<Wait> VelocityDecreser(float rate)
    {
        var start = velocity;
        var time = 0f;
        while (time < 1 && afterPanMovment)
        {
            time += Stage.Clock.DeltaTime * rate;
            velocity = start * (1 - Math.Min(time, 1));
            MainCamera.Position = ConstrainToMoveArea(MainCamera.Position + velocity * Stage.Clock.DeltaTime);
            yield return Wait.Frame;
        }
    }

    private void SetRaycasting(bool isOn)
    {
        if (canvasRaycaster is not null)
            canvasRaycaster.RaycastsPointer = isOn;
    }
}
