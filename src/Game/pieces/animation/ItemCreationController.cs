namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The sparkle where an item is planted.</summary>
public sealed class ItemCreationController
{
    public sealed class Factory { public ItemCreationController Create(Int2 coord) => throw new NotImplementedException(); }
}
