/*
 * Holds no state: two pairs of switches, each pair the inverse of the other, map three power-ups
 * and three boosters to their resources and back. A value outside the mapped ones throws, so a new
 * kind must be added in both directions.
 */
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Foundation.Economy;

/// <summary>Translates between the level's power-ups and boosters and the resources that count them.</summary>
public sealed class ResourceHelper
{
    public ResourceType GetPowerUpResourceType(PowerUpType powerUp) => powerUp switch
    {
        PowerUpType.BombBlaster => ResourceType.BombBlasterPowerUp,
        PowerUpType.Rainbow => ResourceType.RainbowPowerUp,
        PowerUpType.DoubleRocket => ResourceType.DoubleRocketPowerUp,
        _ => throw new ArgumentOutOfRangeException(nameof(powerUp), powerUp, null),
    };

    public ResourceType GetBoosterResourceType(Booster booster) => booster switch
    {
        Booster.Hand => ResourceType.HandBooster,
        Booster.LineBlast => ResourceType.LineBlastBooster,
        Booster.Hammer => ResourceType.HammerBooster,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
    };

    /// <summary>
    /// Accepts power-up resources only; ResourceManager asks IsPowerUp first, so that gems or
    /// boosters don't end in the exception.
    /// </summary>
    public PowerUpType GetResourcePowerUpType(ResourceType resourceType) => resourceType switch
    {
        ResourceType.BombBlasterPowerUp => PowerUpType.BombBlaster,
        ResourceType.RainbowPowerUp => PowerUpType.Rainbow,
        ResourceType.DoubleRocketPowerUp => PowerUpType.DoubleRocket,
        _ => throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null),
    };

    /// <summary>
    /// Accepts booster resources only, with IsBooster as the matching test; the three kinds here
    /// and there must stay the same.
    /// </summary>
    public Booster GetResourceBoosterType(ResourceType resourceType) => resourceType switch
    {
        ResourceType.HandBooster => Booster.Hand,
        ResourceType.LineBlastBooster => Booster.LineBlast,
        ResourceType.HammerBooster => Booster.Hammer,
        _ => throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null),
    };
}
