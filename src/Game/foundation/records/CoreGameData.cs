using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.Records;

/// <summary>The player's progress through the levels.</summary>
public sealed class CoreGameData : SavedRecord<CoreGameDataModel>
{
    public CoreGameData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.CoreGameData, new(), ranges)
    {
        SaveJsonObject();
    }

    /// <summary>The level that the player plays next.</summary>
    public int CurrentLevel { get => Model.CurrentLevel; set => Set(ref Model.CurrentLevel, value); }

    public int LoseCountInCurrentLevel { get => Model.LoseCountInCurrentLevel; set => Set(ref Model.LoseCountInCurrentLevel, value); }

    /// <summary>True from a level's first move to its end, so that leaving the game in between counts as a loss.</summary>
    public bool HasStartedLevel { get => Model.HasStartedLevel; set => Set(ref Model.HasStartedLevel, value); }

    public int TutorialLevelNumber { get => Model.TutorialLevelNumber; set => Set(ref Model.TutorialLevelNumber, value); }
}

/// <summary>The stored form of <see cref="CoreGameData"/>: these members, in this order, with these defaults.</summary>
public sealed class CoreGameDataModel
{
    public int CurrentLevel = PreferenceDefaultValue.CurrentLevel;
    public int LoseCountInCurrentLevel;
    public bool HasStartedLevel;
    public int TutorialLevelNumber;
    public bool IsHandBoosterLocked;
    public bool IsHammerBoosterLocked;
    public bool IsSledgehammerBoosterLocked;
    public bool IsRainbowPowerUpLocked;
    public bool IsBombBlastPowerUpLocked;
    public bool IsDoubleRocketPowerUpLocked;
}
