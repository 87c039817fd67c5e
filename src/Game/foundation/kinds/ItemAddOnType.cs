namespace Pebblemoor.Foundation.Kinds;

/// <summary>What an item can wear.</summary>
public enum ItemAddOnType
{
    None,
    Ice,
}
