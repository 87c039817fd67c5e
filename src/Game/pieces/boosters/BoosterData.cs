using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>The booster that the player has armed.</summary>
public sealed class BoosterData
{
    public Booster ActiveBooster { get; set; } = Booster.None;

    /// <summary>The board waits for the booster's use.</summary>
    public bool IsBoosterActive { get; set; }

    /// <summary>The booster has been applied.</summary>
    public bool IsBoosterHit { get; set; }

    public bool IsArmed(Booster booster) => IsBoosterActive && ActiveBooster == booster;

    public void Reset()
    {
        ActiveBooster = Booster.None;
        IsBoosterActive = false;
        IsBoosterHit = false;
    }
}
