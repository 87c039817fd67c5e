namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The boosters that the player can use: those owned, and any that a tutorial lends.</summary>
public sealed class BoosterStock(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    ResourceHelper resourceHelper,
    TutorialData tutorialData)
{
    public ReadOnlyReactiveProperty<int> CountOf(Booster booster) =>
        preferencesManager.ResourcesData.GetCountRx(resourceHelper.GetBoosterResourceType(booster));

    /// <summary>A lesson is shown at every attempt, and must not stop a player who has used the booster up since the first.</summary>
    public bool HasBooster(Booster booster) => CountOf(booster).CurrentValue > 0 || tutorialData.IsInProgress;

    public void Consume(Booster booster)
    {
        if (!tutorialData.IsInProgress)
            resourceManager.ConsumeBooster(booster);
    }
}
