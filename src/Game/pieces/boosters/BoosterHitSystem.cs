/*
 * Carries out the armed booster once the player has used it. Operate takes it from the stock,
 * updates the analytics record, starts the hammer or sledgehammer strike if there is one, and then
 * clears the booster's HUD and the tutorial step. The strikes only start a swing here; the board
 * is hit when the rig reports the blow.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Applies and consumes the armed booster; during a tutorial it is free.</summary>
public sealed class BoosterHitSystem(
    BoosterData boosterData,
    HammerHitSystem hammerHitSystem,
    SledgehammerHitSystem sledgehammerHitSystem,
    DestroyBoosterUISystem destroyBoosterUISystem,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    TutorialData tutorialData,
    TargetData targetData,
    CoreLevelAnalyticsData record,
    ResourceManager resourceManager) : ISystem
{
    public void Operate(Action? callback = null)
    {
        // Holds only briefly: when the booster is active, DestroyBoosterUISystem resets the flag
        // along with the rest of BoosterData at the end of this method.
        boosterData.IsBoosterHit = true;
        var booster = boosterData.ActiveBooster;
        if (!tutorialData.IsInProgress)
            resourceManager.ConsumeBooster(booster);
        switch (booster)
        {
            case Booster.Hand:
                // The swap was its whole effect.
                record.AverageRemainedTargetOnGloveBooster =
                    Average(record.AverageRemainedTargetOnGloveBooster, record.ConsumedGloveBooster++);
                break;
            case Booster.LineBlast:
                // The goals are summed before the strike starts. The post-increment passes the
                // number of earlier uses and then counts this one: with 2 uses averaging 5 and 11
                // goals left, the new mean is (11 + 2 * 5) / 3 = 7.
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
