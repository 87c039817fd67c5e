/*
 * Holds compile-time starting values; CurrentLevel is 1, which is also the least that SavedRanges
 * lets a saved level be.
 */
namespace Pebblemoor.Foundation.Saves;

/// <summary>What a new player starts with.</summary>
public static class PreferenceDefaultValue
{
    public const int CurrentLevel = 1;
    public const int BombBlasterPowerUpCount = 3;
    public const int RainbowPowerUpCount = 3;
    public const int DoubleRocketPowerUpCount = 3;
    public const int HammerBoosterCount = 3;
    public const int HandBoosterCount = 3;
    public const int LineBlastBoosterCount = 3;
}
