namespace Pebblemoor.Foundation.Catalogue;

/// <summary>Where a package is sold.</summary>
public enum PackageType
{
    None,
    Bundle,
    Gem,
    StarterOffer,
    SpecialOffer,
    RuzoOffer,
}
