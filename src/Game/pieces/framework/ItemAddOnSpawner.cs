namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Makes and ends an add-on's view.</summary>
public sealed class ItemAddOnSpawner
{
    public ItemAddOnFacade GetItemAddOnFacade() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public sealed class Factory { public ItemAddOnSpawner Create(ItemAddOnData data) => throw new NotImplementedException(); }
}
