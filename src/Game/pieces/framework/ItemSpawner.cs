namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Hands out an item's view and takes it back.</summary>
public sealed class ItemSpawner
{
    public ItemFacade GetItemFacade() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public sealed class Factory { public ItemSpawner Create(ItemData data) => throw new NotImplementedException(); }
}
