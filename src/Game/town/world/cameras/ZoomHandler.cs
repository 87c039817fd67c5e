namespace Pebblemoor.Town.World.Cameras;

/// <summary>Zooms the town's camera: a pinch, or a turn of the wheel, moves the ideal amount, and the view eases towards it.</summary>
/// <remarks>
/// The zoom amount is the camera's orthographic size, half the view's height in world units, so a larger amount shows more of the town;
/// it always stays within the limits. A scripted zoom tweens the amount itself, and the easing waits until it is done.
/// </remarks>
public sealed class ZoomHandler : Component
{
    private const float SmallestSize = 0.1f;
    private const float OpeningZoomOut = 2;

    // Closer than this, the easing lands on the ideal amount, which it would otherwise only approach.
    private const float Arrival = 1e-4f;

    private float _zoomAmount;
    private float _idealZoomAmount;

    /// <summary>Raised with the new amount whenever it is set.</summary>
    public event Action<float>? zoomChanged;

    /// <summary>Raised with <see cref="Rate"/> whenever the easing changes the amount.</summary>
    public event Action<float>? onChangeCameraZoomRate;

    public float minZoomAmount { get; set; }

    public float maxZoomAmount { get; set; } = 10;

    /// <summary>Zoom amount per centimetre that the fingers of a pinch spread.</summary>
    public float zoomSpeed { get; set; } = 6;

    /// <summary>How fast the view eases towards the ideal amount, per second.</summary>
    public float SmoothSpeed { get; set; } = 4;

    /// <summary>How much of the zoom's progress the world-space interface follows.</summary>
    public float worldCanvasScalerCoefficient { get; set; } = 2;

    /// <summary>Scaled with the view: a quarter of the orthographic size.</summary>
    public Node? SeaMask { get; set; }

    /// <summary>The current amount, within the limits.</summary>
    public float zoomAmount => _zoomAmount;

    /// <summary>A scripted zoom is under way, and the easing waits.</summary>
    public bool autoZoom { get; private set; }

    /// <summary>A pinch is under way.</summary>
    public bool Pinching { get; private set; }

    public Vector2 DefaultPos { get; set; }

    public float DefaultOrthoSize { get; set; } = 10;

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static ZoomHandler? Instance => Stage.Current.Scenes.Scene.Lookup<ZoomHandler>();

    /// <summary>Sets the view: clamped into the limits, then the camera's size, the sea mask and the camera's place follow.</summary>
    public float ZoomAmount
    {
        get => _zoomAmount;
        set
        {
            _zoomAmount = Math.Clamp(value, minZoomAmount, Math.Max(minZoomAmount, maxZoomAmount));
            var size = Math.Max(_zoomAmount, SmallestSize);
            Stage.Camera.OrthographicSize = size;
            SeaMask?.Scale = new Vector2(size / 4);
            CameraMoveHandler.Instance?.KeepCameraInMoveArea();
            Log.Guard(zoomChanged, _zoomAmount);
        }
    }

    /// <summary>The amount that the view eases towards, within the limits.</summary>
    public float IdealZoomAmount
    {
        get => _idealZoomAmount;
        set => _idealZoomAmount = Math.Clamp(value, minZoomAmount, Math.Max(minZoomAmount, maxZoomAmount));
    }

    /// <summary>From 0 at the smallest amount to 1 at the largest; 0 when the two limits are the same.</summary>
    public float ZoomPercent => Progress(_zoomAmount);

    /// <summary>How far the camera's size has gone from the smallest amount to the largest, times
    /// <see cref="worldCanvasScalerCoefficient"/>.</summary>
    public float Rate => worldCanvasScalerCoefficient * Progress(Stage.Camera.OrthographicSize);

    /// <summary>Tweens the amount to <paramref name="to"/> over some seconds, and then calls back; a time of 0 zooms at once.</summary>
    /// <remarks>A pinch meanwhile changes only the ideal amount, which the end overwrites. A second scripted zoom does not stop the
    /// first: both write the amount until each ends.</remarks>
    public Tween SetZoom(float time, float to, Action? callback = null)
    {
        autoZoom = true;
        IdealZoomAmount = to;
        return this.TweenValue(_zoomAmount, to, time, value => ZoomAmount = value, Ease.OutQuad).OnComplete(() =>
        {
            autoZoom = false;
            IdealZoomAmount = to;
            ZoomAmount = to;
            callback?.Invoke();
        });
    }

    /// <summary>Takes a report of a two-finger pinch: spreading the fingers zooms in.</summary>
    public void OnPinch(Pinch pinch)
    {
        Stage.Scenes.Scene.Lookup<IZoneReveal>()?.FinishShowZone();
        IdealZoomAmount = _idealZoomAmount - zoomSpeed * pinch.Spread;
        if (pinch.Phase is PinchPhase.Started or PinchPhase.Updated)
            Pinching = true;
        else if (pinch.Phase == PinchPhase.Ended)
            Pinching = false;
    }

    /// <summary>The town opens zoomed out by a little, and eases in to the scene's size.</summary>
    protected override void Start()
    {
        DefaultPos = Node.Position;
        DefaultOrthoSize = Stage.Camera.OrthographicSize;
        IdealZoomAmount = DefaultOrthoSize;
        ZoomAmount = _idealZoomAmount + OpeningZoomOut;
        Stage.Input.Pinched += OnPinch;
    }

    // At the ideal amount, or while a scripted zoom's tween asks for the frames, the easing has nothing to do.
    protected override double SecondsUntilUpdate => IsEasing ? 0 : double.PositiveInfinity;

    private bool IsEasing => _zoomAmount != _idealZoomAmount && !autoZoom;

    protected override void Update()
    {
        if (!IsEasing)
            return;

        var next = _zoomAmount + (_idealZoomAmount - _zoomAmount) * Math.Min(Stage.Clock.DeltaTime * SmoothSpeed, 1);
        ZoomAmount = Math.Abs(_idealZoomAmount - next) < Arrival ? _idealZoomAmount : next;
        Log.Guard(onChangeCameraZoomRate, Rate);
    }

    protected override void OnDestroy() => Stage.Input.Pinched -= OnPinch;

    private float Progress(float amount) =>
        maxZoomAmount == minZoomAmount ? 0 : (amount - minZoomAmount) / (maxZoomAmount - minZoomAmount);
}
