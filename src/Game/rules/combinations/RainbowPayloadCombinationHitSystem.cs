namespace Pebblemoor.CoreGame.Rules;

/// <summary>A rainbow with a rocket, a bomb or a line blaster: the beads of one colour turn into that item, and all of them fire.</summary>
public sealed class RainbowPayloadCombinationHitSystem(
    ExplosiveItemType payload,
    Inventory inventory,
    Items items,
    ItemGenerator itemGenerator,
    GamePlayData gamePlayData,
    RainbowHitHandler rainbowHitHandler,
    ExplosiveItemHitSystem explosiveItemHitSystem,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    public float GetTimeout(Int2 coord) => rainbowHitHandler.GetTimeout(coord) + payload switch
    {
        ExplosiveItemType.Rocket => config.RainbowRocketHitTimeout,
        ExplosiveItemType.Bomb => config.RainbowBombHitTimeout,
        _ => config.RainbowBlastHitTimeout,
    };

    public void Operate(Int2 coord, bool hasCarpet, Action callback) =>
        rainbowHitHandler.Operate(coord, hasCarpet, ShowItem, HitSlot, callback, isCombination: true);

    private void ShowItem(Int2 cell, Action done)
    {
        itemGenerator.ReplaceItem(items.GetExplosiveItem(payload), cell);
        rainbowHitHandler.BeadShowItem(cell, done);
    }

    private void HitSlot(Int2 cell, bool hasCarpet)
    {
        // The item knows which way its blaster was drawn; a neighbour's blast may have set it off already.
        if (inventory.Item.FindItem(cell) is not { Item.ItemType: ItemType.ExplosiveItem } item)
            return;
        item.Facade.Scale = Vector2.One;
        gamePlayData.AddExplosiveItemToHit(cell, item.Item.explosiveItemType, hasCarpet, countAsTarget: true, isBonusSystem: false);
        explosiveItemHitSystem.RetryOperation();
    }
}
