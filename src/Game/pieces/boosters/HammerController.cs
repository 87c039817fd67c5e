namespace Pebblemoor.CoreGame.Pieces;

/// <summary>One swing of a hammer over a cell; it reports the blow and then goes.</summary>
public sealed class HammerController : Rig
{
    public HammerController(string rig, Vector2 position, Action onHit)
        : base(rig)
    {
        Position = position;
        Sorting = new Sorting(SortingLayer.Effects);
        EventFired += _ => onHit();
        Play("tap", onComplete: Destroy);
    }
}
