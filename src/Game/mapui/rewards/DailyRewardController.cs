/*
 * Lays out one card per day of the streak and hands today's reward over in two presses. The open
 * button shrinks the other cards away and opens today's box, whose callback brings up the collect
 * button once the items are on show. Only the collect button grants the reward and closes the
 * board. The saved streak counter picks today's card, here and in the cards themselves, so both
 * must read it the same way.
 */
using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>The board of the week's seven boxes, on which the player opens today's and collects what it holds.</summary>
public sealed class DailyRewardController(
    PopupController controller,
    MetaSceneStateManager states,
    PreferencesManager preferences,
    DailyRewardManager dailyRewardManager,
    UIAnimationsConfig animations,
    UISFXManager sounds,
    DayCardController.Factory cardFactory) : MapPopup(controller, states)
{
    private readonly List<DayCardController> _dayCardControllers = [];
    private readonly TextButton _openButton = new("Open", Texts.Get("map.daily-open")) { Size = new(400, 124), Position = new(0, -395) };
    private readonly TextButton _continueButton =
        new("Collect", Texts.Get("map.collect")) { Size = new(400, 124), Position = new(0, -440) };
    private readonly Solid _blurOverlay = new(Palette.Veil) { Fill = Insets.None, Alpha = 0 };

    protected override void Awake()
    {
        KeepOpen();
        var decorations = Content.Add(new Rig("map/daily-decorations"));
        var week = new GridLayout(columns: 3, new(18)) { Position = new(200, 8) };
        var panel = AddPanel(new Panel(Texts.Get("map.daily-title"), new(1420, 830), hasCloseButton: false)
        {
            Position = new(0, -35),
            Children =
            {
                week,
                new Label(Texts.Get("map.daily-note"), TextStyles.Line(32)) { Size = new(1100, 46), Position = new(0, -306) },
                _openButton,
            },
        });
        // The last day stands outside the grid, straight on the panel. With a streak of seven,
        // days 1 to 6 fill two rows of three, and day 7 is placed by hand to their left.
        for (var day = 1; day <= DailyRewardManager.StreakLength; day++)
            _dayCardControllers.Add(cardFactory.Create(day, day < DailyRewardManager.StreakLength ? week : panel));
        _dayCardControllers[^1].Position = new(-440, 8);

        Content.Add(_blurOverlay);
        Content.Add(_continueButton).IsActive = false;
        // An opening box raises its order above its card by this same offset. Without it the
        // button would stay on the popup's own order, below the box.
        _continueButton.Sorting = EffectiveSorting with { Order = EffectiveSorting.Order + RewardBoxController.OrdersInFront };
        decorations.Play("daily_start");
        _openButton.Clicked += OnOpenClick;
        _continueButton.Clicked += OnContinueClick;
    }

    private void OnOpenClick()
    {
        // The button stays active during its 0.2 second shrink, so the listener goes first, or a
        // second press could open the box again.
        _openButton.RemoveListeners();
        _openButton.ScaleTo(0, 0.2f).OnComplete(() => _openButton.IsActive = false);
        sounds.PlayClickSFX();
        _blurOverlay.FadeTo(1, 0.5f);

        // The counter holds the days before today, which makes it the zero-based index of today's
        // card: at 2 it picks the third card, day 3. It has to stay below the streak's length.
        var today = _dayCardControllers[preferences.RewardData.DailyRewardDaysInARow];
        var fadeOut = animations.DailyRewardCardFadeOutAnimation;
        foreach (var card in _dayCardControllers.Where(card => card != today))
            card.ScaleTo(0, fadeOut.Duration, fadeOut.Easing);
        // The box calls back only if it holds at least one item and no more than there are badges;
        // the collect button depends on that call.
        today.OpenBox(() =>
        {
            sounds.PlayBuyItem();
            _continueButton.IsActive = true;
            _continueButton.Scale = Vector2.Zero;
            _continueButton.ScaleTo(1, 0.3f, Ease.OutBack);
        });
    }

    private void OnContinueClick()
    {
        // Unhooked before the grant, so that a second press while the board closes cannot grant
        // the reward twice.
        _continueButton.RemoveListeners();
        sounds.PlayClickSFX();
        dailyRewardManager.GrantDailyReward();
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<DailyRewardController>(scope);
}
