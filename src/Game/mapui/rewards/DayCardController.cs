/*
 * Shows a day in one of three looks, chosen by comparing its number with today's. The constructor
 * builds the whole card, and SetupCard then adds the idle motion of today or the ticked reward of
 * a past day. The board calls OpenBox later, on today's card only, and the card passes its rewards
 * and the callback on to its box.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>One day of the reward board: what it gave, today's restless box, or a box still to come.</summary>
public sealed class DayCardController : Node
{
    private static readonly string[] BoxSkins = ["coral", "turquoise", "purple"];

    private readonly IReadOnlyList<ShopItem> _rewards;
    private readonly bool _isLastDay;
    private readonly Rig _cardSkeleton = new("map/day-card");
    private readonly Sprite _title;
    private readonly RewardBoxController _rewardBoxController;

    public DayCardController(
        int day,
        PreferencesManager preferences,
        ShopPackages shopPackages,
        UIHelper uiHelper,
        RewardItemController.Factory rewardItemFactory)
    {
        // Days count from 1 and the list from 0, so day 7 reads entry 6, and the list needs an
        // entry for every day of the streak.
        _rewards = shopPackages.DailyRewards[day - 1].RewardItems;
        _isLastDay = day == DailyRewardManager.StreakLength;
        // The saved counter leaves today out: at 0, today is day 1.
        var today = preferences.RewardData.DailyRewardDaysInARow + 1;

        Size = _isLastDay ? new(380, 578) : new(272, 280);
        var frame = day == today ? "kit/card-gold" : day < today ? "kit/card" : "kit/card-lapis";
        Add(new Sprite(_isLastDay ? "kit/arch-hard" : frame) { Fill = Insets.None });
        if (_isLastDay)
            Add(new Spinning("kit/rays") { Size = new(380), Position = new(0, -10) });
        Add(_cardSkeleton);
        // Skins repeat every three days, so day 4 is coral again like day 1. The last day's box
        // starts at 1 / 0.6, about 1.67, because opening it as a large box shrinks it by 0.6, back
        // to 1.
        _rewardBoxController = Add(new RewardBoxController(rewardItemFactory, _isLastDay ? "grand" : BoxSkins[(day - 1) % BoxSkins.Length])
        {
            Position = new(0, _isLastDay ? -10 : 34),
            Scale = new(_isLastDay ? 1 / RewardBoxController.LargeBoxShrink : 1),
            TargetPoint = new(0, -170),
            IsActive = day >= today,
        });

        var title = day == today ? Texts.Get("map.daily-today") : Texts.Get("map.daily-day", day);
        _title = Add(new Sprite(day == today ? "kit/tag" : "kit/pill")
        {
            Size = new(180, 58),
            Dock = Anchors.Bottom,
            Position = new(0, _isLastDay ? 60 : 24),
            Children = { new Label(title, TextStyles.OnArt(32)) { Fill = new(18, 6, 18, 10) } },
        });
        SetupCard(day, today, uiHelper);
    }

    public void OpenBox(Action callback)
    {
        _title.FadeTo(0, 1);
        _cardSkeleton.Play("opening");
        _rewardBoxController.OpenBoxWithBadge(_rewards, callback, _isLastDay);
    }

    private void SetupCard(int day, int today, UIHelper uiHelper)
    {
        // A day still to come matches neither branch and keeps its closed, motionless box.
        if (day == today)
        {
            _cardSkeleton.Play("idle_closed_today");
            _rewardBoxController.PlayIdleAnimation(isFull: true);
        }
        else if (day < today)
        {
            // Takes the place of the box, which is inactive on past days. Only the first reward's
            // picture is shown, however many the day gave.
            Add(new Sprite(uiHelper.GetResourceTypeSprite(_rewards[0].ResourceType)) { Size = new(140), Position = new(0, 32) });
            Add(new Sprite("icons/tick") { Size = new(92), Position = new(68, -10) });
        }
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<int, DayCardController>(scope);
}
