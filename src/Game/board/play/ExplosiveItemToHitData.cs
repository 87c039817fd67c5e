using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Play;

/// <summary>One entry of the firing queue.</summary>
/// <param name="ExplosiveItemType">What to fire, which may be a combination.</param>
/// <param name="HasCarpet">The blast spreads carpet.</param>
/// <param name="CountAsTarget">Firing it counts toward a goal of explosive items.</param>
public sealed record ExplosiveItemToHitData(ExplosiveItemType ExplosiveItemType, bool HasCarpet, bool CountAsTarget);
