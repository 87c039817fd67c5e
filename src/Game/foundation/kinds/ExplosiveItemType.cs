namespace Pebblemoor.Foundation.Kinds;

/// <summary>The five explosive items, the eleven combinations of two, and <see cref="LineBlaster"/> for either line blaster.</summary>
public enum ExplosiveItemType
{
    None,
    Rainbow,
    Bomb,
    VerticalLineBlaster,
    HorizontalLineBlaster,
    Rocket,
    RocketRocketCombination,
    RocketVerticalBlasterCombination,
    RocketHorizontalBlasterCombination,
    RocketBombCombination,
    BlasterBlasterCombination,
    BlasterBombCombination,
    BombBombCombination,
    RainbowRocketCombination,
    RainbowBlastCombination,
    RainbowBombCombination,
    RainbowRainbowCombination,
    LineBlaster,
}
