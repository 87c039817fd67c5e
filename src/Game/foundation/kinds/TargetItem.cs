namespace Pebblemoor.Foundation.Kinds;

/// <summary>The kinds of goal that a level can set.</summary>
public enum TargetItem
{
    None,
    BlueBead,
    RedBead,
    PinkBead,
    PurpleBead,
    GreenBead,
    YellowBead,
    DropDownDoughnut,
    Carpet,
    Box,
    Cherry,
    Chain,
    Cookie,
    AppleBasket,
    Suds,
    RainbowRocketLineblasterBomb,
    Rocket,
    Rainbow,
    Ice,
    Oil,
    Statue,
    Pistachio,
    Bomb,
    HotdogMaker,
}
