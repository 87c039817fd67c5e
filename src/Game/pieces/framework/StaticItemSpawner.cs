namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Makes an obstacle's view.</summary>
public sealed class StaticItemSpawner
{
    public StaticItemFacade GetStaticItemFacade() => throw new NotImplementedException();

    public sealed class Factory { public StaticItemSpawner Create(StaticItemData data) => throw new NotImplementedException(); }
}
