namespace Pebblemoor.Town.Guidance.Effects;

/// <summary>A ray that waits for its turn and then runs at an even speed from the rainbow to its target, where it stays.</summary>
public class RainbowRay(string? name = null) : Node(name)
{
    public Vector2 StartPosition { get; set; }

    public Vector2 TargetPosition { get; set; }

    /// <summary>Seconds before it sets off.</summary>
    public float Delay { get; set; }

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 15;

    public float Distance { get; private set; }

    /// <summary>How much of the way it has come; past 1 it stays at the target.</summary>
    public float LerpTime { get; private set; }

    public bool GoNow { get; private set; }

    public void goToTarget()
    {
        Distance = Vector2.Distance(StartPosition, TargetPosition);
        LerpTime = 0;
        After(Delay, () => GoNow = true);
    }

    protected override void Update()
    {
        if (!GoNow)
            return;

        LerpTime += Stage.Clock.DeltaTime * Speed / Distance;
        WorldPosition = Vector2.Lerp(StartPosition, TargetPosition, Math.Min(LerpTime, 1));
    }
}
