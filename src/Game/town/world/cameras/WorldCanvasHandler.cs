namespace Pebblemoor.Town.World.Cameras;

/// <summary>The interface that stands in the town's world rather than on the screen: for now, the ring of a hold.</summary>
public sealed class WorldCanvasHandler : Node
{
    public WorldCanvasHandler()
        : base("WorldCanvas")
    {
        holdEffector = Add(new PointerHoldEffector());
        holdEffector.Init(this);
    }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static WorldCanvasHandler? Instance => Stage.Current.Scenes.Scene.Lookup<WorldCanvasHandler>();

    public PointerHoldEffector holdEffector { get; }

    /// <summary>Puts the interface at a point of the world.</summary>
    public void Stablish(Vector2 point) => WorldPosition = point;
}
