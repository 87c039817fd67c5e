namespace Pebblemoor;

/// <summary>The one place that buys, spends and grants coins, gems, power-ups, boosters and infinite life.</summary>
public sealed class ResourceManager(
    PreferencesManager preferencesManager,
    UISFXManager uiSfxManager,
    DesignConfigs designConfigs,
    LifeManager lifeManager,
    ResourceHelper resourceHelper,
    AnalyticsEventEmitter analytics)
{
    private ResourcesData Resources => preferencesManager.ResourcesData;

    /// <summary>Grants a level's reward, which is always coins.</summary>
    public void GrantReward(ResourceType type, int amount)
    {
        if (type != ResourceType.Coin)
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        Resources.Coins += amount;
    }

    /// <summary>Takes the gems if the player has them; the caller gives the moves and reports the purchase.</summary>
    public bool BuyExtraMove(int gems) => TrySpendGems(gems);

    /// <summary>Fills the lives for gems, however few are missing.</summary>
    public bool BuyHeart(ShopPackage lifeOffer)
    {
        var price = lifeOffer.EffectivePrice;
        var refill = designConfigs.MaxLife - Resources.Lives;
        if (!TrySpendGems(price))
            return false;

        lifeManager.ChangeLivesCount(refill, sendEvent: false);
        analytics.Resource.RefillHeart();
        analytics.Resource.SinkGemForRefillLife(price);
        analytics.Resource.SourceLifeOnBuy(refill, price);
        return true;
    }

    /// <summary>Buys boosters or power-ups for gems.</summary>
    public bool BuyResourceItem(PurchasableItem item)
    {
        var (type, count) = item.Items[0];
        if (!(type.IsBooster() || type.IsPowerUp()) || !TrySpendGems(item.Price))
            return false;

        ChangeItemAmount(type, count);
        analytics.Resource.BuyBoosterOrPowerUp(type, count, item.Price, type.IsPowerUp());
        return true;
    }

    /// <summary>Grants a package that was paid for in the store.</summary>
    public bool PurchasePackage(ShopPackage package)
    {
        foreach (var item in package.Items)
        {
            Grant(item);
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

    public void ConsumePowerUp(PowerUpType type) => Consume(resourceHelper.GetPowerUpResourceType(type));

    public void ConsumeBooster(Booster booster) => Consume(resourceHelper.GetBoosterResourceType(booster));

    private void Consume(ResourceType type)
    {
        ChangeItemAmount(type, -1);
        analytics.Resource.SinkBoosterOrPowerUp(type, 1, type.IsPowerUp());
    }

    private void Grant(ShopItem item)
    {
        switch (item.ResourceType)
        {
            case ResourceType.Coin:
                throw new ArgumentOutOfRangeException(null, "Rewards and packages can't hold coins.");
            case ResourceType.Gem:
                ChangeGemAmount(item.Count);
                break;
            case ResourceType.InfiniteLife:
                lifeManager.AddInfiniteHeart(item.Count);
                break;
            case var type when type.IsPowerUp() || type.IsBooster():
                ChangeItemAmount(type, item.Count);
                break;
        }
    }

    private bool TrySpendGems(int price)
    {
        if (Resources.Gems < price)
            return false;
        ChangeGemAmount(-price);
        return true;
    }

    private void ChangeGemAmount(int amount)
    {
        Resources.Gems += amount;
        uiSfxManager.PlayIncreaseGemSFX();
    }

    private void ChangeItemAmount(ResourceType type, int amount) => _ = type switch
    {
        ResourceType.BombBlasterPowerUp => Resources.BombBlasterPowerUpCount += amount,
        ResourceType.RainbowPowerUp => Resources.RainbowPowerUpCount += amount,
        ResourceType.DoubleRocketPowerUp => Resources.DoubleRocketPowerUpCount += amount,
        ResourceType.HammerBooster => Resources.HammerBoosterCount += amount,
        ResourceType.HandBooster => Resources.HandBoosterCount += amount,
        ResourceType.LineBlastBooster => Resources.LineBlastBoosterCount += amount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
