/*
 * Names the store entries that records such as RewardData and SettingsData pass to SavedRecord.
 * After a key is changed, HasKey misses the old entry, and the record starts again from its
 * defaults.
 */
namespace Pebblemoor.Foundation.Saves;

/// <summary>The preference keys of the saved records.</summary>
public static class PreferenceKeys
{
    public const string CoreGameData = "CoreGameData";
    public const string ResourcesData = "ResourcesData";
    public const string SettingsData = "SettingsData";
    public const string AnalyticsData = "AnalyticsData";
    public const string GameData = "GameData";
    public const string NetworkData = "NetworkData";
    public const string RewardData = "RewardData";
    public const string AdNetworkData = "AdNetworkData";
    public const string LiveOpsData = "LiveOpsData";
    public const string ProgressionEventsData = "ProgressionEventsData";
}
