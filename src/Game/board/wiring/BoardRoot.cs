namespace Pebblemoor.Board.Wiring;

/// <summary>The node under which the whole board stands.</summary>
public sealed class BoardRoot : Node
{
    public BoardRoot()
        : base("Board")
    {
        BorderContainer = Add(new Node("Borders") { IgnoresPointer = true });
        SlotContainer = Add(new Node("Slots"));
        WallContainer = Add(new Node("Walls") { IgnoresPointer = true });
    }

    public Node BorderContainer { get; }

    public Node SlotContainer { get; }

    public Node WallContainer { get; }

    /// <summary>Shrinks the board into the middle of the screen.</summary>
    public void ScaleOut(AnimationConfig animation)
    {
        this.ScaleTo(0, animation.Duration, animation.Easing, animation.Delay);
        this.MoveTo(Stage.Camera.Position, animation.Duration, animation.Easing, animation.Delay);
    }
}
