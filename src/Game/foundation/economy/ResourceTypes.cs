/*
 * Sorts the resource kinds for the shop and the grants: coins, gems, both kinds of life, Xp and
 * None belong to neither family.
 */
namespace Pebblemoor.Foundation.Economy;

/// <summary>The families of <see cref="ResourceType"/>.</summary>
public static class ResourceTypes
{
    public static bool IsPowerUp(this ResourceType type) =>
        type is ResourceType.BombBlasterPowerUp or ResourceType.RainbowPowerUp or ResourceType.DoubleRocketPowerUp;

    public static bool IsBooster(this ResourceType type) =>
        type is ResourceType.HammerBooster or ResourceType.HandBooster or ResourceType.LineBlastBooster;
}
