namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Walks its node along a path of the graph to a target, frame by frame, and calls back on arrival.</summary>
public sealed class Seeker : Component
{
    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The unit step it walks now; zero when it stands.</summary>
    public Vector2 Direction { get; private set; }

    public float DirectionAngle => Util.DirectionAngle(Direction);

    public void Go(Vector2 target, Action? onArrive = null, IReadOnlyCollection<WaypointType>? excludedStartTypes = null) =>
        throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();
}
