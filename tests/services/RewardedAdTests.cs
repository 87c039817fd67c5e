/*
 * Drives rewarded ads through AdNetworkManager, from the request to the reward or the message, and
 * counts the rewards that the Reward callback receives. Most tests play against the game's own ad
 * network, steered by launch options and input. The last one puts BrokenNetwork in its place and
 * calls the handlers that it kept. Each test ends in AssertOver, so that nothing may be left on
 * the screen.
 */
namespace Pebblemoor.Tests;

/// <summary>An ad request ends in one reward or in one message, never in both.</summary>
public sealed class RewardedAdTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the count starts at 0 every time.
    /// </summary>
    private int _rewards;

    [Theory]
    [InlineData(AdZone.FreeLife, "free_life", "amount4=1 transaction_id=0")]
    [InlineData(AdZone.FreeRainbow, "free_rainbow", "item_name=rainbow transaction_id=0 amount=1")]
    [InlineData(AdZone.FreeGem, "free_gem", "amount1=15 transaction_id=0")]
    [InlineData(AdZone.ExtraGem, "extra_gem", "amount1=10 transaction_id=0")]
    [InlineData(AdZone.ExtraMove, "extra_moves", null)]
    [InlineData(AdZone.PreLevelExtraMove, "pre_level_extra_moves", null)]
    public void AWatchedAdRewardsItsOwnCallerOnce(AdZone zone, string scenario, string? reportedReward)
    {
        using var game = GameDriver.OnMap();
        var ads = game.Get<AdNetworkManager>();
        Action<Action> request = zone switch
        {
            AdZone.FreeLife => ads.RequestFreeLifeRewardedAd,
            AdZone.FreeRainbow => ads.RequestRainbowRewardedAd,
            AdZone.FreeGem => ads.RequestFreeGemRewardedAd,
            AdZone.ExtraGem => ads.RequestExtraGemRewardedAd,
            AdZone.ExtraMove => ads.RequestExtraMoveRewardedAd,
            _ => ads.RequestPreLevelExtraMoveRewardedAd,
        };

        request(Reward);
        // Half a second before the ad's end there must be no reward yet; the two seconds that
        // follow carry the game past the end.
        game.Run(game.Get<ServiceSettings>().Ads.Seconds - 0.5f);
        Assert.Equal(0, _rewards);
        game.Run(2);

        Assert.Equal(1, _rewards);
        AssertOver(game);
        Assert.Equal(scenario, Assert.Single(game.EventsNamed("ad_request"))["page_name"]);
        // The two requests for extra moves expect null, which means no ad_complete event. For the
        // others the text after the event's name is compared, and a second such event would make
        // SingleOrDefault throw.
        Assert.Equal(reportedReward, game.EventsNamed("ad_complete").SingleOrDefault()?.Brief().Split("ad_complete ")[1]);
    }

    [Theory]
    [InlineData("AdLeave", 0)]
    [InlineData("AdStay", 1)]
    public void ClosingEarlyAsksFirstAndTheCountdownWaitsForTheAnswer(string answer, int rewards)
    {
        using var game = GameDriver.OnMap();
        game.Get<AdNetworkManager>().RequestFreeGemRewardedAd(Reward);
        game.Run(1);

        game.Press(Key.Escape);
        // The question stays open for ten seconds. If the countdown ran on behind it, the ad could
        // finish unseen and AdLeave would still bring a reward. After AdStay, the next ten seconds
        // must be enough for the rest of the ad.
        game.Run(10);
        game.Click(answer);
        game.Run(10);

        // Leaving must give (0, 1) and staying (1, 0): a reward or an ad_incomplete event, not
        // both.
        Assert.Equal((rewards, 1 - rewards), (_rewards, game.EventsNamed("ad_incomplete").Count));
        AssertOver(game);
    }

    [Theory]
    [InlineData(AdAnswer.NoAd, 1)]
    [InlineData(AdAnswer.Error, 0)]
    [InlineData(AdAnswer.NoNetwork, 0)]
    public void ARequestWithoutAnAdEndsInItsMessage(AdAnswer answer, int notAvailableReports)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { Services = new() { Ads = { Answer = answer } } });

        game.Get<AdNetworkManager>().RequestFreeGemRewardedAd(Reward);

        // NoAd and Error share one message, and only the report of ad_not_available tells them
        // apart.
        game.Dismiss(messages => answer == AdAnswer.NoNetwork ? messages.NoInternetConnectionError : messages.AdRequestError);
        Assert.Equal((0, notAvailableReports), (_rewards, game.EventsNamed("ad_not_available").Count));
        AssertOver(game);
    }

    [Theory]
    [InlineData("expires")]
    [InlineData("cannot be shown")]
    [InlineData("fails twice")]
    public void AnAdThatGoesWrongEndsInExactlyOneMessage(string trouble)
    {
        var network = new BrokenNetwork();
        using var game = GameDriver.OnMap(new() { Overrides = bindings => bindings.Instance<IRewardedAdNetwork>(network) });
        game.Get<AdNetworkManager>().RequestFreeGemRewardedAd(Reward);
        // The request has already filled Handlers, and this network never answers by itself, so
        // the test decides when and how the ad goes wrong.
        var (handlers, ad) = (network.Handlers!, new RewardedAd("free-gem", "1"));

        (trouble == "cannot be shown" ? handlers.OnAvailable : handlers.OnExpiring)(ad);
        // The request has already ended through OnExpiring here, so this late error must not open
        // a second message.
        if (trouble == "fails twice")
            handlers.OnError("again");

        game.Dismiss(messages => messages.AdRequestError);
        AssertOver(game);
    }

    private static void AssertOver(GameDriver game) =>
        Assert.False(game.Get<UIEventManager>().IsLoadingActive || game.Shows<SimulatedAd>() || game.Shows<MessagePopupController>());

    private void Reward() => _rewards++;

    private sealed class BrokenNetwork : IRewardedAdNetwork
    {
        /// <summary>
        /// Subscribers are dropped, since no ad of this network ever finishes.
        /// </summary>
        public event Action<AdResult?>? AdFinished
        {
            add { }
            remove { }
        }

        public AdRequestHandlers? Handlers { get; private set; }

        public void Initialize(string applicationKey)
        {
        }

        public void RequestAd(string zoneId, bool isCached, AdRequestHandlers handlers) => Handlers = handlers;

        /// <summary>
        /// Reached through OnAvailable in the "cannot be shown" case: the exception has to end in
        /// the message too.
        /// </summary>
        public void ShowAd(RewardedAd ad, AdShowOptions options) => throw new InvalidOperationException("No screen");
    }
}
