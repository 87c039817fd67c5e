/*
 * Buys the starter offer in the simulated store, then requests a rewarded ad, all in one game on
 * the map.
 */
namespace Pebblemoor.Tools;

/// <summary>The simulated store's dialog and the simulated ad.</summary>
public sealed class ServicesPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = GameDriver.OnMap();
        game.Get<ShopStateManager>().Buy(game.Get<ShopPackages>().StarterOfferPackage);
        game.Run(1);
        shots.Take("store-dialog", game.Stage);
        game.Click("StoreBuy");
        game.Run(1);
        // Escape clears what the purchase leaves open before the ad is requested.
        game.Press(Key.Escape);
        game.Run(1);

        game.Get<AdNetworkManager>().RequestFreeGemRewardedAd(() => { });
        game.Run(0.65f);
        shots.Take("ad", game.Stage);
        // The second picture comes 1.3 seconds into the ad.
        game.Run(0.65f);
        shots.Take("ad-splash", game.Stage);
        game.Click("AdClose");
        game.Run(0.5f);
        shots.Take("ad-leaving", game.Stage);
    }
}
