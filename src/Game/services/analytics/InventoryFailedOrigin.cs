namespace Pebblemoor.Services.Analytics;

/// <summary>What the player lacked the currency for.</summary>
public enum InventoryFailedOrigin
{
    None,
    Rainbow,
    BombBlaster,
    DoubleRocket,
    Hammer,
    SledgeHammer,
    Glove,
    ExtraMove,
    Heart,
    Item,
    UnitItem,
}
