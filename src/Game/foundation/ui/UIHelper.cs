/*
 * Maps goals, explosive items and resources to picture names held in the Sprites config, through
 * three switches that don't depend on each other. TargetIconController and ResourceItemController
 * call them while they are being built, so an unmapped value fails there. Initialize is separate
 * from the lookups: it swaps the current culture for one that writes numbers without decimals.
 */
using System.Globalization;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Foundation.UI;

/// <summary>Names the picture of a goal, an explosive item or a resource, and sets the application's number format.</summary>
public sealed class UIHelper(Sprites sprites) : IInitializable
{
    public void Initialize()
    {
        // The current culture may be a read-only instance, which throws when its number format is
        // changed; one constructed from the name can be edited.
        var culture = new CultureInfo(CultureInfo.CurrentCulture.Name);
        // Applies to formats that give no precision of their own: under en-US, 1234 with "N"
        // becomes 1,234 instead of 1,234.00, while "N2" still writes two decimals.
        culture.NumberFormat.NumberDecimalDigits = 0;
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// A new kind of goal needs an arm here, or building its tile throws.
    /// </summary>
    public string GetTargetIconSprite(TargetItem targetItem) => targetItem switch
    {
        TargetItem.BlueBead => sprites.BlueBeadTarget,
        TargetItem.RedBead => sprites.RedBeadTarget,
        TargetItem.PinkBead => sprites.PinkBeadTarget,
        TargetItem.PurpleBead => sprites.PurpleBeadTarget,
        TargetItem.GreenBead => sprites.GreenBeadTarget,
        TargetItem.YellowBead => sprites.YellowBeadTarget,
        TargetItem.DropDownDoughnut => sprites.Doughnut,
        TargetItem.Carpet => sprites.Carpet,
        TargetItem.Box => sprites.Box,
        TargetItem.Cherry => sprites.Cherry,
        TargetItem.Chain => sprites.Chain,
        TargetItem.Cookie => sprites.Cookie,
        TargetItem.AppleBasket => sprites.AppleBasket,
        TargetItem.Suds => sprites.Suds,
        TargetItem.RainbowRocketLineblasterBomb => sprites.All4ExplosiveItems,
        TargetItem.Rocket => sprites.Rocket,
        TargetItem.Rainbow => sprites.Rainbow,
        TargetItem.Ice => sprites.Ice,
        TargetItem.Oil => sprites.Oil,
        TargetItem.Statue => sprites.Statue,
        TargetItem.Pistachio => sprites.Pistachio,
        TargetItem.Bomb => sprites.Bomb,
        _ => throw new ArgumentOutOfRangeException(nameof(targetItem), targetItem, null),
    };

    /// <summary>
    /// The three line blaster types share one picture. Unlike the other two lookups this one has no
    /// throwing arm: a type not named here gets the rainbow.
    /// </summary>
    public string GetExplosiveItemSprite(ExplosiveItemType type) => type switch
    {
        ExplosiveItemType.Bomb => sprites.Bomb,
        ExplosiveItemType.VerticalLineBlaster or ExplosiveItemType.HorizontalLineBlaster or ExplosiveItemType.LineBlaster =>
            sprites.LineBlaster,
        ExplosiveItemType.Rocket => sprites.Rocket,
        _ => sprites.Rainbow,
    };

    public string GetResourceTypeSprite(ResourceType type) => type switch
    {
        ResourceType.Gem => sprites.Gem,
        ResourceType.BombBlasterPowerUp => sprites.BombBlasterPowerUp,
        ResourceType.RainbowPowerUp => sprites.RainbowPowerUp,
        ResourceType.DoubleRocketPowerUp => sprites.DoubleRocketPowerUp,
        ResourceType.HammerBooster => sprites.HammerBooster,
        ResourceType.HandBooster => sprites.HandBooster,
        ResourceType.LineBlastBooster => sprites.LineBlastBooster,
        ResourceType.InfiniteLife => sprites.InfiniteLife,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
