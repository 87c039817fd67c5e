namespace Pebblemoor.Foundation.Kinds;

/// <summary>The kinds of obstacle; an obstacle locks the slot that it covers.</summary>
public enum StaticItemType
{
    None,
    Box,
    Jelly,
    Chain,
    AppleBasket,
    Suds,
    SurpriseBox,
    Statue,
    HotdogMaker,
    SudsMaker,
    RollerShutter,
    CannedFishBox,
}
