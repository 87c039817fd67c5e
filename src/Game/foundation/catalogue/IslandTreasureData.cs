namespace Pebblemoor.Foundation.Catalogue;

/// <summary>A chest that fills while the player wins a run of levels.</summary>
public sealed record IslandTreasureData(string Id, int StartLevelNumber, int Steps, IReadOnlyList<ShopItem> RewardItems)
{
    /// <summary>The current level at which the chest is full.</summary>
    public int EndLevelNumber => StartLevelNumber + Steps;
}
