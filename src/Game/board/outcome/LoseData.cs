using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Board.Outcome;

/// <summary>What has happened on the road to losing the level.</summary>
public sealed class LoseData(ShopPackages packages)
{
    public bool HasReceivedAdRewardedExtraMove { get; set; }

    /// <summary>How often extra moves have been bought in this level.</summary>
    public int LastBoughtExtraMove { get; set; }

    /// <summary>The parrot's warning has been shown for the current attempt to leave.</summary>
    public bool IsExitWarningShown { get; set; }

    public ParrotProgressionEventWarningController? WarningController { get; set; }

    public ExtraMoveOffer GetExtraMoveOffer() => packages.GetExtraMove(LastBoughtExtraMove + 1);
}
