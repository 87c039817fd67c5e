using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Records;

namespace Pebblemoor.Foundation.Saves;

/// <summary>Loads the ten saved records; everything else reaches them through it.</summary>
public sealed class PreferencesManager
{
    private readonly ProjectConfig _projectConfig;
    private readonly ProjectData _projectData;

    public PreferencesManager(
        SecurePreferences securePreferences,
        SecurityConfig securityConfig,
        ProjectConfig projectConfig,
        ProjectData projectData,
        GameClock clock)
    {
        _projectConfig = projectConfig;
        _projectData = projectData;

        securePreferences.Initialize(securityConfig);
        var now = SavedTimeConverter.Truncate(clock.Now);
        CoreGameData = new(securePreferences);
        ResourcesData = new(securePreferences, now);
        SettingsData = new(securePreferences);
        AnalyticsData = new(securePreferences);
        GameData = new(securePreferences, now);
        NetworkData = new(securePreferences, now, GetCohort());
        RewardData = new(securePreferences, now);
        AdNetworkData = new(securePreferences, now);
        LiveOpsData = new(securePreferences, now);
        ProgressionEventsData = new(securePreferences, now);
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

    /// <summary>The cohort drawn for this run. The one that counts is in <see cref="NetworkData"/>, which keeps its first.</summary>
    public string GetCohort() => _projectConfig.Cohorts switch
    {
        _ when _projectData.Cohort.Length > 0 => _projectData.Cohort,
        [] => "",
        [var only] => only,
        var cohorts => _projectData.Cohort = cohorts.Random(),
    };
}
