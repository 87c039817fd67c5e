namespace Pebblemoor.Town.Guidance.Effects;

/// <summary>Drifts a node along a direction, and brings it back to the left when it leaves its bounds at the top or the right.</summary>
public sealed class ParticleMove(Node movingObject) : Component
{
    private const float Top = 19;

    public Node MovingObject { get; } = movingObject;

    public Vector2 Direction { get; init; }

    public int Speed { get; init; } = 1;

    public int MinX { get; init; } = -20;

    public int MaxX { get; init; } = 20;

    protected override void Update()
    {
        MovingObject.WorldPosition += Direction * Stage.Clock.DeltaTime * Speed;
        if (MovingObject.WorldPosition.Y >= Top)
            MovingObject.WorldPosition = new Vector2(MinX, 0);
        if (MovingObject.WorldPosition.X > MaxX)
            MovingObject.WorldPosition = new Vector2(0, 20);
    }
}
