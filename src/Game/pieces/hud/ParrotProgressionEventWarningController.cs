namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Warns of what losing costs in the parrot event.</summary>
public sealed class ParrotProgressionEventWarningController : Node
{
    public sealed class Factory { public ParrotProgressionEventWarningController Create() => throw new NotImplementedException(); }
}
