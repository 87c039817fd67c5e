namespace Pebblemoor.Tools;

/// <summary>What a player has to be taught before levels may use it.</summary>
public enum Mechanic
{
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
    Ice,
    Cherry,
    Cookie,
    Pistachio,
    DropDown,
    Carpet,
    Oil,
    Wall,
    Portal,
    VisibleGenerator,
    SidewaysGravity,
    UpwardGravity,
    Regions,
    ExplosiveGoal,
}
