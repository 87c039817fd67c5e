/*
 * Answers how many of a booster the player owns, by way of its resource type, and takes one away
 * on use.
 */
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Tutorial;
using R3;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>The boosters that the player owns; during a tutorial they are used for free.</summary>
public sealed class BoosterStock(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    ResourceHelper resourceHelper,
    TutorialData tutorialData)
{
    /// <summary>
    /// A live value: BoosterButtonController subscribes to it, while HasBooster reads it just once.
    /// </summary>
    public ReadOnlyReactiveProperty<int> CountOf(Booster booster) =>
        preferencesManager.ResourcesData.GetCountRx(resourceHelper.GetBoosterResourceType(booster));

    public bool HasBooster(Booster booster) => CountOf(booster).CurrentValue > 0;

    /// <summary>
    /// The count is not checked here, and a lesson leaves it untouched.
    /// </summary>
    public void Consume(Booster booster)
    {
        if (!tutorialData.IsInProgress)
            resourceManager.ConsumeBooster(booster);
    }
}
