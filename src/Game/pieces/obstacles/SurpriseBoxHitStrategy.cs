namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A surprise box shoots its contents over the board as it breaks.</summary>
public sealed class SurpriseBoxHitStrategy(StaticItemFacade box, StaticItemData data, SurpriseBoxContents contents) : IHitStrategy
{
    private readonly BreakStrategy _break = new(box);

    public void Hit()
    {
        contents.Scatter(data.Coord, box.WorldPosition);
        _break.Hit();
    }
}
