/*
 * Spends the armed booster and records how far the player still was from the goals. Operate folds
 * the goals left into the running mean of that booster, then hands over to the system of its kind.
 * The hand is only paid for there, while the two hammers start a swing and strike from a later
 * callback. The booster UI and the tutorial step are therefore taken down without waiting for the
 * blow.
 */
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>Applies the armed booster, and frees the screen even while a hammer still swings.</summary>
public sealed class BoosterHitSystem(
    BoosterData boosterData,
    HandHitSystem handHitSystem,
    HammerHitSystem hammerHitSystem,
    SledgehammerHitSystem sledgehammerHitSystem,
    DestroyBoosterUISystem destroyBoosterUISystem,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    TargetData targetData,
    CoreLevelAnalyticsData record) : ISystem
{
    public void Operate(Action? callback = null)
    {
        boosterData.IsBoosterHit = true;
        var booster = boosterData.ActiveBooster;
        switch (booster)
        {
            case Booster.Hand:
                // The count is passed on before ++ raises it, so it holds the earlier uses: a mean
                // of 10 over 2 uses, with 4 goals left now, becomes (4 + 2 * 10) / 3 = 8.
                record.AverageRemainedTargetOnGloveBooster =
                    Average(record.AverageRemainedTargetOnGloveBooster, record.ConsumedGloveBooster++);
                handHitSystem.Operate();
                break;
            case Booster.LineBlast:
                record.AverageRemainedTargetOnSledgehammerBooster =
                    Average(record.AverageRemainedTargetOnSledgehammerBooster, record.ConsumedSledgehammerBooster++);
                sledgehammerHitSystem.Operate();
                break;
            case Booster.Hammer:
                record.AverageRemainedTargetOnHammerBooster =
                    Average(record.AverageRemainedTargetOnHammerBooster, record.ConsumedHammerBooster++);
                hammerHitSystem.Operate();
                break;
            default:
                throw new ArgumentOutOfRangeException(null, booster, "No booster is armed.");
        }

        destroyBoosterUISystem.Operate();
        destroyTutorialStepSystem.Operate();
    }

    /// <summary>The mean of the goals left at each use, with this use counted in.</summary>
    private float Average(float soFar, int uses) => (targetData.LevelRemainedTargetItems.Values.Sum() + uses * soFar) / (uses + 1);
}
