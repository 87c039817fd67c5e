namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The counter of one goal.</summary>
public sealed class TargetItemController : Node
{
    public sealed class Factory(Scene scene)
    {
        public TargetItemController Create(TargetItem targetItem) => scene.Add(new TargetItemController());
    }
}
