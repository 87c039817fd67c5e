using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Foundation.Catalogue;

/// <summary>Moves sold for gems when a level is about to be lost, and the explosives that come with them.</summary>
public sealed record ExtraMoveOffer(int Price, int Moves, IReadOnlyList<ExplosiveItemType> ExplosiveItemTypes);
