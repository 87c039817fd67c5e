namespace Pebblemoor.Foundation.Offers;

/// <summary>The three cards of the limited offer.</summary>
public enum RuzoOfferType
{
    None,
    Bronze,
    Silver,
    Gold,
}
