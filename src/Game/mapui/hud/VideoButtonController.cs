/*
 * Runs a cycle of offer, advert, popup and rest, timed from one saved moment, the last use. Awake
 * starts the Charge routine, which keeps the caption and the _isCharging flag current; the flag
 * decides whether a click requests an advert. A completed advert saves the time and starts Charge
 * anew.
 */
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Gives gems for a video, and then rests for some hours.</summary>
public sealed class VideoButtonController(
    PreferencesManager preferences,
    AdNetworkConfig config,
    AdNetworkManager ads,
    AnalyticsEventEmitter analytics,
    UIEventManager uiEventManager,
    MetaSceneStateManager states,
    GameClock clock) : SideButton("FreeGems", "icons/video", 100, states)
{
    private bool _isCharging;

    /// <summary>
    /// Zero or less means ready: last used at 10:00 with 240 minutes of rest, one hour remains at
    /// 13:00 and none at 14:00.
    /// </summary>
    private TimeSpan ChargeRemainingTime =>
        preferences.AdNetworkData.FreeGemByAdLastUsedTime.AddMinutes(config.DeactiveMinutes) - clock.Now;

    protected override void Awake()
    {
        IsActive = preferences.CoreGameData.CurrentLevel > config.FreeGemAdLevelThreshold;
        if (!IsActive)
            return;

        Add(new Sprite("icons/gem") { Size = new(66), Position = new(-54, 62), Rotation = 14 });
        StartRoutine(Charge());
        uiEventManager.SetButtonListener(this, OnClick);
        // Charge has to have run to its first wait by now for the flag to be right.
        if (!_isCharging)
            analytics.AdNetwork.OnAdReady(AdZone.FreeGem);
    }

    private void OnClick()
    {
        if (!_isCharging)
            ads.RequestFreeGemRewardedAd(OnAdComplete);
    }

    private void OnAdComplete()
    {
        // Saved before Charge starts, or its loop would find no time left and end at once.
        preferences.AdNetworkData.FreeGemByAdLastUsedTime = clock.Now;
        StartRoutine(Charge());
        Screens.ChangeState(MetaSceneState.FreeGemAdPopup);
    }

    private IEnumerator<Wait> Charge()
    {
        _isCharging = true;
        while (ChargeRemainingTime > TimeSpan.Zero)
        {
            Caption.Text = Countdown.Hours(ChargeRemainingTime);
            yield return Wait.Seconds(1);
        }

        _isCharging = false;
        Caption.Text = Texts.Get("map.free");
    }
}
