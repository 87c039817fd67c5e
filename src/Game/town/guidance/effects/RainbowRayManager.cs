namespace Pebblemoor.Town.Guidance.Effects;

/// <summary>A rainbow that sends a ray to each of its targets in turn, and starts again five seconds after the last has set off, for as
/// long as it lives.</summary>
public sealed class RainbowRayManager(Func<Node> rainbowTemplate, Func<RainbowRay> rainbowRayTemplate) : Node
{
    private const float CycleSeconds = 5;

    public Vector2 RainbowPosition { get; init; }

    /// <summary>The points of the world that the rays go to, in the order they set off.</summary>
    public IReadOnlyList<Vector2> TargetsList { get; init; } = [];

    /// <summary>Seconds between two rays setting off.</summary>
    public float DelayPerRay { get; init; }

    public RainbowRay?[] RaysObjectList { get; private set; } = [];

    public Node? Rainbow { get; private set; }

    protected override void Start() => StartCycle();

    private void StartCycle()
    {
        RaysObjectList = new RainbowRay?[TargetsList.Count];
        Rainbow = Add(rainbowTemplate());
        Rainbow.WorldPosition = RainbowPosition;
        for (var i = 0; i < TargetsList.Count; i++)
        {
            var ray = RaysObjectList[i] = Add(rainbowRayTemplate());
            ray.WorldPosition = ray.StartPosition = RainbowPosition;
            ray.TargetPosition = TargetsList[i];
            ray.Delay = DelayPerRay * i;
            ray.goToTarget();
        }

        StartRoutine(Restart());
    }

    private IEnumerator<Wait> Restart()
    {
        Log.Info("Start Again...");
        yield return Wait.Seconds(CycleSeconds + DelayPerRay * RaysObjectList.Length);
        Rainbow?.Destroy();
        for (var i = 0; i < RaysObjectList.Length; i++)
        {
            RaysObjectList[i]?.Destroy();
            RaysObjectList[i] = null;
        }

        StartCycle();
    }
}
