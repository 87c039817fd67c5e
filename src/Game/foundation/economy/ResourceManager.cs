/*
 * Works on the balances in the saved ResourcesData and keeps none of its own. Purchases first try
 * to take the price, and only when that succeeds do they grant and report to analytics; a false
 * result means nothing was changed. Packages and rewards go item by item through Grant, which
 * sends each kind to its own balance. Lives and the infinite-life flag belong to LifeManager, so
 * refills and extensions are passed on to it.
 */
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Economy;

/// <summary>The one place that buys, spends and grants coins, gems, power-ups, boosters and infinite life.</summary>
public sealed class ResourceManager(
    PreferencesManager preferencesManager,
    UISFXManager uiSfxManager,
    DesignConfigs designConfigs,
    LifeManager lifeManager,
    ResourceHelper resourceHelper,
    AnalyticsEventEmitter analytics,
    GameClock clock)
{
    private ResourcesData Resources => preferencesManager.ResourcesData;

    /// <summary>Grants a level's reward, which is always coins.</summary>
    public void GrantReward(ResourceType type, int amount)
    {
        // Checked before the balance is touched, so a wrong kind changes nothing.
        if (type != ResourceType.Coin)
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        ChangeCoinAmount(amount);
    }

    /// <summary>Takes the coins of a town purchase if the player has them; the caller reports the purchase.</summary>
    public bool TrySpendCoins(int price)
    {
        // A negative price is refused because subtracting it would add coins; a price of zero
        // passes.
        if (price < 0 || Resources.Coins < price)
            return false;
        ChangeCoinAmount(-price);
        return true;
    }

    /// <summary>Takes the gems if the player has them; the caller gives the moves and reports the purchase.</summary>
    public bool BuyExtraMove(int gems) => TrySpendGems(gems);

    /// <summary>Fills the lives for gems, however few are missing.</summary>
    public bool BuyHeart(ShopPackage lifeOffer)
    {
        var price = lifeOffer.EffectivePrice;
        // Taken before the refill, since afterwards the difference would be zero and the report
        // below would lose it: 2 lives of 5 give 3.
        var refill = designConfigs.MaxLife - Resources.Lives;
        if (!TrySpendGems(price))
            return false;

        // With sendEvent true the gain would be reported as charged over time; it is reported
        // below as bought instead.
        lifeManager.ChangeLivesCount(refill, sendEvent: false);
        analytics.Resource.RefillHeart();
        analytics.Resource.SinkGemForRefillLife(price);
        analytics.Resource.SourceLifeOnBuy(refill, price);
        return true;
    }

    /// <summary>Buys boosters or power-ups for gems.</summary>
    public bool BuyResourceItem(PurchasableItem item)
    {
        // Only the first entry is looked at, so the item must have at least one, and any further
        // entries are not granted.
        var (type, count) = item.Items[0];
        // The kind is tested before the gems are taken, so an item that is neither booster nor
        // power-up costs nothing.
        if (!(type.IsBooster() || type.IsPowerUp()) || !TrySpendGems(item.Price))
            return false;

        PurchasePowerUp(item.Items[0]);
        analytics.Resource.BuyBoosterOrPowerUp(type, count, item.Price, type.IsPowerUp());
        return true;
    }

    /// <summary>Grants a package that was paid for in the store.</summary>
    public bool PurchasePackage(ShopPackage package)
    {
        foreach (var item in package.Items)
        {
            Grant(item);
            // Only gems are reported from here; the other kinds in the package are granted without
            // an event.
            if (item.ResourceType == ResourceType.Gem)
                analytics.Resource.SourceGemFromShopPurchase(package.SKU, item.Count);
        }

        return true;
    }

    /// <summary>Grants a reward; the caller reports it.</summary>
    public bool GrantItems(IEnumerable<ShopItem> items)
    {
        foreach (var item in items)
            Grant(item);
        return true;
    }

    public void ConsumePowerUp(PowerUpType type)
    {
        ChangePowerUpAmount(type, -1);
        analytics.Resource.SinkBoosterOrPowerUp(resourceHelper.GetPowerUpResourceType(type), 1, true);
    }

    public void ConsumeBooster(Booster booster)
    {
        ChangeBoosterAmount(booster, -1);
        analytics.Resource.SinkBoosterOrPowerUp(resourceHelper.GetBoosterResourceType(booster), 1, false);
    }

    /// <summary>Extends the running infinite life, or starts it now.</summary>
    public void AddInfiniteHeart(int minutes)
    {
        // An expired end lies in the past, and minutes added to it would be partly or wholly lost,
        // so both times are first set to now. A running one is left alone: 30 minutes added at
        // 12:10 to an end of 12:40 give 13:10.
        if (!Resources.HasInfiniteLifeAt(clock.Now))
            Resources.InfiniteLifeStartTime = Resources.InfiniteLifeEndTime = clock.Now;

        Resources.InfiniteLifeEndTime += TimeSpan.FromMinutes(minutes);
        // Comes after the end time is set, because LifeManager's Update reads that time and drops
        // the flag if it has passed.
        lifeManager.HasInfiniteLife.OnNext(true);
    }

    private void Grant(ShopItem item)
    {
        // The count means a number of gems, power-ups or boosters, but minutes for infinite life.
        switch (item.ResourceType)
        {
            case ResourceType.Coin:
                // Coins come in only through GrantReward, so a catalogue entry that holds them
                // fails loudly here.
                throw new ArgumentOutOfRangeException(null, "Rewards and packages can't hold coins.");
            case ResourceType.Gem:
                ChangeGemAmount(item.Count);
                break;
            case ResourceType.InfiniteLife:
                AddInfiniteHeart(item.Count);
                break;
            default:
                // Life, Xp and None also end up here and are passed over without an error.
                PurchasePowerUp(item);
                break;
        }
    }

    /// <summary>Adds power-ups or boosters, and passes over any other kind.</summary>
    private void PurchasePowerUp(ShopItem item)
    {
        // The family tests guard the translations, which throw for a kind outside their own
        // family.
        if (item.ResourceType.IsPowerUp())
            ChangePowerUpAmount(resourceHelper.GetResourcePowerUpType(item.ResourceType), item.Count);
        else if (item.ResourceType.IsBooster())
            ChangeBoosterAmount(resourceHelper.GetResourceBoosterType(item.ResourceType), item.Count);
    }

    private bool TrySpendGems(int price)
    {
        // A price equal to the balance is allowed and leaves zero gems.
        if (Resources.Gems < price)
            return false;
        ChangeGemAmount(-price);
        return true;
    }

    private void ChangeCoinAmount(int amount) => Resources.Coins += amount;

    private void ChangeGemAmount(int amount)
    {
        Resources.Gems += amount;
        uiSfxManager.PlayIncreaseGemSFX();
    }

    /// <summary>
    /// The discard lets a switch expression stand as a statement; each arm adds to one balance, and
    /// a negative amount takes away.
    /// </summary>
    private void ChangePowerUpAmount(PowerUpType type, int amount) => _ = type switch
    {
        PowerUpType.BombBlaster => Resources.BombBlasterPowerUpCount += amount,
        PowerUpType.Rainbow => Resources.RainbowPowerUpCount += amount,
        PowerUpType.DoubleRocket => Resources.DoubleRocketPowerUpCount += amount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private void ChangeBoosterAmount(Booster booster, int amount) => _ = booster switch
    {
        Booster.Hand => Resources.HandBoosterCount += amount,
        Booster.LineBlast => Resources.LineBlastBoosterCount += amount,
        Booster.Hammer => Resources.HammerBoosterCount += amount,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
    };
}
