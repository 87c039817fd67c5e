using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Records;

namespace Pebblemoor.Foundation.Saves;

/// <summary>Loads the ten saved records; everything else reaches them through it.</summary>
public sealed class PreferencesManager
{
    private readonly SecurePreferences _securePreferences;
    private readonly ProjectConfig _projectConfig;
    private readonly ProjectData _projectData;

    public PreferencesManager(
        SecurePreferences securePreferences,
        SecurityConfig securityConfig,
        ProjectConfig projectConfig,
        ProjectData projectData,
        DesignConfigs design,
        ProgressionEventsConfig events,
        ContentStore content,
        GameClock clock)
    {
        _securePreferences = securePreferences;
        _projectConfig = projectConfig;
        _projectData = projectData;

        securePreferences.Initialize(securityConfig);
        var now = SavedTimeConverter.Truncate(clock.Now);
        var ranges = new SavedRanges(now, LevelFiles.LastLevelIn(content), design.MaxLife, events.ParrotEventMaximumStep);
        CoreGameData = new(securePreferences, ranges);
        ResourcesData = new(securePreferences, ranges);
        SettingsData = new(securePreferences, ranges);
        AnalyticsData = new(securePreferences, ranges);
        GameData = new(securePreferences, ranges);
        NetworkData = new(securePreferences, ranges, GetCohort());
        RewardData = new(securePreferences, ranges);
        AdNetworkData = new(securePreferences, ranges);
        LiveOpsData = new(securePreferences, ranges);
        ProgressionEventsData = new(securePreferences, ranges);
    }

    public CoreGameData CoreGameData { get; }
    public ResourcesData ResourcesData { get; }
    public SettingsData SettingsData { get; }
    public AnalyticsData AnalyticsData { get; }
    public GameData GameData { get; }
    public NetworkData NetworkData { get; }
    public RewardData RewardData { get; }
    public AdNetworkData AdNetworkData { get; }
    public LiveOpsData LiveOpsData { get; }
    public ProgressionEventsData ProgressionEventsData { get; }

    /// <summary>Whether a record of the town's, which keeps its own form of text, has been saved under the key.</summary>
    public bool HasText(string key) => _securePreferences.HasKey(key);

    /// <summary>The text of a record that the town writes in its own form, such as "12345-Units"; null when there is none.</summary>
    public string? GetText(string key) => _securePreferences.GetText(key);

    /// <summary>Stores such a record whole. It reaches the disk with the rest of the frame's saves.</summary>
    public void SetText(string key, string text) => _securePreferences.SetText(key, text);

    /// <summary>Keeps an unreadable record aside under "KEY_damaged_N", so that a new one can take its key; gives that key.</summary>
    public string KeepAside(string key) => _securePreferences.KeepAside(key);

    /// <summary>The cohort drawn for this run. The one that counts is in <see cref="NetworkData"/>, which keeps its first.</summary>
    public string GetCohort() => _projectConfig.Cohorts switch
    {
        _ when _projectData.Cohort.Length > 0 => _projectData.Cohort,
        [] => "",
        [var only] => only,
        var cohorts => _projectData.Cohort = cohorts.Random(),
    };

}
