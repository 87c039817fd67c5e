namespace Pebblemoor.CoreGame.Board;

/// <summary>What an item can wear.</summary>
public enum ItemAddOnType
{
    None,
    Ice,
}
