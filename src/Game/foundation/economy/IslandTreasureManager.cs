using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Economy;

/// <summary>Keeps the chest that fills over a run of levels and opens with the win of the last.</summary>
public sealed class IslandTreasureManager(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    AnalyticsEventEmitter analytics,
    ShopPackages shopPackages) : IInitializable
{
    /// <summary>The level about to be played counts toward a chest.</summary>
    public bool IsIslandTreasureActiveAtMeta { get; private set; }

    /// <summary>The level just won counted toward a chest.</summary>
    public bool IsIslandTreasureActiveAtCore { get; private set; }

    public bool ShouldUnlockCurrentTreasure { get; private set; }
    public IslandTreasureData? CurrentTreasureData { get; private set; }

    private int CurrentLevel => preferencesManager.CoreGameData.CurrentLevel;

    public void Initialize() => GrantUnopenedTreasure();

    public void CheckTreasureActivation()
    {
        var level = CurrentLevel;
        ClearFlags();
        if (preferencesManager.GameData.LastUnlockedIslandTreasureLevelNumber >= level)
            return;

        CurrentTreasureData = shopPackages.IslandTreasures.FirstOrDefault(
            chest => chest.StartLevelNumber <= level && level <= chest.EndLevelNumber);
        if (CurrentTreasureData is not { } treasure)
            return;

        ShouldUnlockCurrentTreasure = level == treasure.EndLevelNumber;
        IsIslandTreasureActiveAtMeta = level < treasure.EndLevelNumber;
        IsIslandTreasureActiveAtCore = level > treasure.StartLevelNumber;
    }

    /// <summary>Grants the full chest; without one it does nothing.</summary>
    public void OpenTreasure()
    {
        if (!ShouldUnlockCurrentTreasure || CurrentTreasureData is not { } treasure)
            return;

        ShouldUnlockCurrentTreasure = false;
        resourceManager.GrantItems(treasure.RewardItems);
        preferencesManager.GameData.LastUnlockedIslandTreasureLevelNumber = CurrentLevel;
        analytics.Resource.SourceResourcesFromIslandTreasure(treasure);
    }

    /// <summary>Grants a chest that the player filled but left closed, which the next win would put out of reach.</summary>
    public void GrantUnopenedTreasure()
    {
        CheckTreasureActivation();
        if (!ShouldUnlockCurrentTreasure)
            return;
        OpenTreasure();
        ResetTreasureData();
    }

    public void ResetTreasureData()
    {
        ClearFlags();
        CurrentTreasureData = null;
    }

    private void ClearFlags() => IsIslandTreasureActiveAtMeta = IsIslandTreasureActiveAtCore = ShouldUnlockCurrentTreasure = false;
}
