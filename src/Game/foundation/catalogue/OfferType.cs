/*
 * Numbers the timed offers from None at 0 to SpecialOffer10 at 11; inserting or reordering members
 * would change what saved numbers mean.
 */
namespace Pebblemoor.Foundation.Catalogue;

/// <summary>The timed offers; saved by number.</summary>
public enum OfferType
{
    None,
    StarterOffer,
    SpecialOffer1,
    SpecialOffer2,
    SpecialOffer3,
    SpecialOffer4,
    SpecialOffer5,
    SpecialOffer6,
    SpecialOffer7,
    SpecialOffer8,
    SpecialOffer9,
    SpecialOffer10,
}
