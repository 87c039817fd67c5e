/*
 * Applies a bought offer in two steps: the count, moves and analytics change at once, and the
 * explosive items and the callback follow after a delay.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Gives the moves and the explosive items of an offer that has been paid for, then calls back.</summary>
public sealed class ExtraMoveSystem(
    LevelData levelData,
    LoseData loseData,
    Inventory inventory,
    ExplosivePlanter planter,
    CoreLevelAnalyticsData analyticsData,
    AnalyticsEventEmitter analytics,
    AnimationsConfig animations,
    Scene scene)
{
    public void Operate(ExtraMoveOffer offer, Action? callback = null)
    {
        // Incremented before it is copied, so the count includes this purchase; the win popup uses
        // it as the last turn to add up.
        analyticsData.PurchasedExtraMoves = ++loseData.LastBoughtExtraMove;
        levelData.Moves.Value += offer.Moves;
        analytics.Resource.SinkGemForExtraMove(offer.Price);
        // Plant draws its cells from LevelData, so they are looked up before the first item is
        // planted.
        levelData.FindCoordsForPlantingExplosiveItems(inventory);
        scene.After(animations.ExtraMoveItemGenerationDelay, () =>
        {
            foreach (var kind in offer.ExplosiveItemTypes)
                planter.Plant(kind);
            callback?.Invoke();
        });
    }
}
