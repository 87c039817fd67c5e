using Pebblemoor.Board.Design.Pieces;

namespace Pebblemoor.Pieces.Framework;

/// <summary>The view of something that an item wears.</summary>
public sealed class ItemAddOnFacade : PieceFacade
{
    public ItemAddOnFacade(ItemAddOn design)
        : base(design) => ItemAddOnSpawner = new ItemAddOnSpawner(this);

    public ItemAddOnSpawner ItemAddOnSpawner { get; }
}
