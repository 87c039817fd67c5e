/*
 * Pairs resource types with the level that unlocks them and the saved flag that records their
 * introduction. HasNewItem and TakeNewItem share the test IsNew, which reads the current level and
 * the flags afresh each time. Check HasNewItem first: TakeNewItem throws when nothing is new, and
 * it changes the saved data.
 */
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.MapUI.Notices;

/// <summary>Knows which booster or power-up unlocks at the current level, and whether the player has been told.</summary>
public sealed class NewItemUnlocks(DesignConfigs design, PreferencesManager preferences)
{
    /// <summary>
    /// The order settles ties: if two entries share an unlock level, the earlier one is taken first
    /// and the later stays new for the next call.
    /// </summary>
    private readonly Unlock[] _unlocks =
    [
        new(ResourceType.HammerBooster, design.HammerBossterUnlockLevel,
            saved => saved.IsHammerPopupShown, saved => saved.IsHammerPopupShown = true),
        new(ResourceType.LineBlastBooster, design.SledgeHammerBossterUnlockLevel,
            saved => saved.IsSledgehammerPopupShown, saved => saved.IsSledgehammerPopupShown = true),
        new(ResourceType.HandBooster, design.HandBossterUnlockLevel,
            saved => saved.IsGlovePopupShown, saved => saved.IsGlovePopupShown = true),
        new(ResourceType.RainbowPowerUp, design.RainbowPowerUpUnlockLevel,
            saved => saved.IsRainbowPopupShown, saved => saved.IsRainbowPopupShown = true),
        new(ResourceType.BombBlasterPowerUp, design.BombBlastPowerUpUnlockLevel,
            saved => saved.IsBombBlasterPopupShown, saved => saved.IsBombBlasterPopupShown = true),
        new(ResourceType.DoubleRocketPowerUp, design.DoubleRocketPowerUpUnlockLevel,
            saved => saved.IsDoubleRocketPopupShown, saved => saved.IsDoubleRocketPopupShown = true),
    ];

    public bool HasNewItem => _unlocks.Any(IsNew);

    /// <summary>The first new item, which from then on counts as shown.</summary>
    public ResourceType TakeNewItem()
    {
        var unlock = _unlocks.First(IsNew);
        unlock.MarkShown(preferences.GameData);
        return unlock.Type;
    }

    /// <summary>
    /// The level must match exactly: an item unlocked at 8 is new at level 8, but not at 7 or 9.
    /// </summary>
    private bool IsNew(Unlock unlock) => unlock.Level == preferences.CoreGameData.CurrentLevel && !unlock.IsShown(preferences.GameData);

    private sealed record Unlock(ResourceType Type, int Level, Func<GameData, bool> IsShown, Action<GameData> MarkShown);
}
