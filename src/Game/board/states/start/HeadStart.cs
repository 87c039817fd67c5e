using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Board.States.Start;

/// <summary>Tells whether anything is to be planted before the first move.</summary>
public sealed class HeadStart(PreLevelData preLevelData, PreferencesManager preferencesManager)
{
    public bool IsPending =>
        preLevelData.IsPowerUpActive.ContainsValue(true)
        || preLevelData.IsRainbowByAdActive
        || preferencesManager.ProgressionEventsData.IsParrotEventActive;
}
