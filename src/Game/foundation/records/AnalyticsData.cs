using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.Records;

/// <summary>The player's history with the store, as analytics, ads and offers read it.</summary>
public sealed class AnalyticsData(SecurePreferences securePreferences, SavedRanges ranges)
    : SavedRecord<AnalyticsDataModel>(securePreferences, PreferenceKeys.AnalyticsData, new(), ranges)
{
    public bool IsFirstAppOpenDone { get => Model.IsFirstAppOpenDone; set => Set(ref Model.IsFirstAppOpenDone, value); }
    public bool IsFirstPurchaseDone { get => Model.IsFirstPurchaseDone; set => Set(ref Model.IsFirstPurchaseDone, value); }

    /// <summary>The sum of the prices paid in the store.</summary>
    public int UserPurchaseAmount { get => Model.UserPurchaseAmount; set => Set(ref Model.UserPurchaseAmount, value); }

    public int UserPurchaseFrequency { get => Model.UserPurchaseFrequency; set => Set(ref Model.UserPurchaseFrequency, value); }

    public int UserPurchaseFailedFrequency
    {
        get => Model.UserPurchaseFailedFrequency;
        set => Set(ref Model.UserPurchaseFailedFrequency, value);
    }

    public int UserShopOpenFrequency { get => Model.UserShopOpenFrequency; set => Set(ref Model.UserShopOpenFrequency, value); }
}

/// <summary>The stored form of <see cref="AnalyticsData"/>: these members, in this order, with these defaults.</summary>
public sealed class AnalyticsDataModel
{
    public bool IsFirstAppOpenDone;
    public bool IsFirstPurchaseDone;
    public int UserPurchaseAmount;
    public int UserPurchaseFrequency;
    public int UserPurchaseFailedFrequency;
    public int UserShopOpenFrequency;
}
