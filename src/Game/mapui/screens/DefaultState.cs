/*
 * Picks what follows whenever the map returns to its default screen. Initialize asks
 * TakeNextPopup, which tests the candidates in a fixed order of priority and gives the first that
 * is due, and switches to that state at once. If none is due the map stays bare, and a
 * subscription waits for a daily reward to become available. The chain ends because conditions are
 * used up on the way, by flags set here or by the state that is entered.
 */
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.Notices;
using R3;

namespace Pebblemoor.MapUI.Screens;

/// <summary>The bare map. Each return to it opens the next popup that is due, so they follow one another in a chain.</summary>
public sealed class DefaultState(
    MetaSceneStateManager states,
    PreferencesManager preferences,
    DesignConfigs design,
    CoreMetaData coreMetaData,
    ShopData shopData,
    DailyRewardManager dailyRewardManager,
    RuzoLiveOpsManager ruzoLiveOpsManager,
    ParrotProgressionEventManager parrotEventManager,
    IslandTreasureManager treasureManager,
    OfferManager offerManager,
    NewItemUnlocks newItems,
    PreferenceStore store,
    MapState mapState,
    Scene scene) : MapScreenState
{
    /// <summary>
    /// Made only when no popup was due, and dropped on leaving.
    /// </summary>
    private IDisposable? _subscription;

    private int Level => preferences.CoreGameData.CurrentLevel;

    private GameData Saved => preferences.GameData;

    /// <summary>
    /// DailyRewardState sets IsDailyRewardShown on entry, so the board comes up by itself once a
    /// run even if the reward stays uncollected.
    /// </summary>
    private bool IsDailyRewardDue =>
        Level >= design.DailyRewardUnlockLevel && !dailyRewardManager.IsDailyRewardShown && preferences.RewardData.HasDailyReward;

    public override void Initialize()
    {
        var popup = TakeNextPopup();
        if (popup is { } next)
            states.ChangeState(next);
        // This runs even after a switch to another state. As the popup has already been chosen, an
        // offer that starts here can be shown on the next return at the earliest.
        if (!Saved.IsOfferActive)
            offerManager.StartOffer();

        // The server's time, which decides whether a reward is due, may arrive after the map has opened.
        if (popup is null)
        {
            // The emitted value is ignored and the full condition checked again, since level and
            // shown flag count too. Dispose ends the subscription before the scene does; otherwise
            // a late reward could replace whatever screen is open by then.
            _subscription = preferences.RewardData.HasDailyRewardRx
                .Where(_ => IsDailyRewardDue)
                .Subscribe(_ => states.ChangeState(MetaSceneState.DailyReward))
                .AddTo(scene);
        }
    }

    public override void Dispose() => _subscription?.Dispose();

    /// <summary>The first popup that is due, which from then on counts as shown.</summary>
    private MetaSceneState? TakeNextPopup()
    {
        // Told on the map that follows the film, which a new game begins with.
        if (store.WasLost && !coreMetaData.IsSaveLossTold && !mapState.IsFilmDue)
        {
            coreMetaData.IsSaveLossTold = true;
            return MetaSceneState.SaveLost;
        }

        // Nothing is marked here, because DailyRewardState does it on entry.
        if (IsDailyRewardDue)
            return MetaSceneState.DailyReward;

        if (coreMetaData.ShowLivesPopup)
        {
            // A single request, cleared as it is taken, or every return would open the lives popup
            // again.
            coreMetaData.ShowLivesPopup = false;
            return MetaSceneState.LivesPopup;
        }

        if (ruzoLiveOpsManager.IsOfferActive() && !coreMetaData.IsRuzoOfferShown)
        {
            coreMetaData.IsRuzoOfferShown = true;
            return Unasked(MetaSceneState.RuzoOffer);
        }

        if (parrotEventManager.IsEventActive() && !coreMetaData.IsParrotProgressionEventShown)
        {
            coreMetaData.IsParrotProgressionEventShown = true;
            return Unasked(MetaSceneState.ParrotProgressionEvent);
        }

        if (Level >= design.RatingPopupUnlockLevel && !Saved.IsRatingPopupShown && coreMetaData.HasWonLastLevel)
        {
            // Uses up the win, so that the question comes at most once for each win.
            coreMetaData.HasWonLastLevel = false;
            return MetaSceneState.RatingPopup;
        }

        if (Saved.IsOfferActive && !coreMetaData.IsOfferShown)
        {
            coreMetaData.IsOfferShown = true;
            return Unasked(MetaSceneState.StarterOffer);
        }

        if (treasureManager is { IsIslandTreasureActiveAtMeta: true, CurrentTreasureData: { } treasure }
            && Level >= Saved.LastShownIslandTreasurePopupLevelNumber)
        {
            // Holds the popup back until the level reaches this chest's end: with an end at level
            // 30, it stays away through level 29.
            Saved.LastShownIslandTreasurePopupLevelNumber = treasure.EndLevelNumber;
            return MetaSceneState.IslandTreasurePopup;
        }

        // Null leaves the map bare and makes Initialize wait for the daily reward.
        return newItems.HasNewItem ? MetaSceneState.NewPowerUpPopup : null;
    }

    /// <summary>
    /// Passes the offer through unchanged, but sets the open method first, so that it is in place
    /// before the offer's state is entered.
    /// </summary>
    private MetaSceneState Unasked(MetaSceneState offer)
    {
        shopData.OpenMethod = EventTriggerMethod.OnDemand;
        return offer;
    }
}
