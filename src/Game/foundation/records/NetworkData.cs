using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Backend;

namespace Pebblemoor.Foundation.Records;

/// <summary>The backend's last answer and this installation's cohort.</summary>
public sealed class NetworkData : SavedRecord<NetworkDataModel>
{
    public NetworkData(SecurePreferences securePreferences, SavedRanges ranges, string cohort)
        : base(securePreferences, PreferenceKeys.NetworkData, new(ranges.Now), ranges)
    {
        if (Cohort.Length == 0)
            Cohort = cohort;
    }

    public bool IsRegisteredOnOrvast { get => Model.IsRegisteredOnOrvast; set => Set(ref Model.IsRegisteredOnOrvast, value); }
    public string Cohort { get => Model.Cohort; set => Set(ref Model.Cohort, value); }

    /// <summary>The server's time in its last answer, as local time.</summary>
    public DateTime ServerTime { get => Model.ServerTime; set => Set(ref Model.ServerTime, value); }

    /// <summary>The backend's last good answer, if there has been one.</summary>
    public OrvastInfoData? OrvastInfoData
    {
        get => field ??= OrvastInfoData.Parse(Model.OrvastInfoData);
        set
        {
            field = value;
            Set(ref Model.OrvastInfoData, value?.ToJson() ?? "");
        }
    }
}

/// <summary>The stored form of <see cref="NetworkData"/>: these members, in this order, with these defaults.</summary>
public sealed class NetworkDataModel(DateTime now)
{
    public bool IsRegisteredOnOrvast;
    public string OrvastInfoData = "";
    public string Cohort = "";
    public DateTime ServerTime = now.AddDays(-10);
}
