/*
 * Builds both faces up front on one panel and shows one at a time. Face lays out the parts they
 * share, and the constructor then adds a life count and a caption to the charging one. The buttons
 * go straight to the controller's Buy and Play. Nothing follows the lives until Start, whose
 * subscription lets Show pick the face and the mascot's mood, or close the popup.
 */
using Autofac;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using R3;

namespace Pebblemoor.MapUI.Lives;

/// <summary>The lives popup's two faces: a heart that is charging, and infinite life. With full lives it closes.</summary>
public sealed class LivesPopupView : Node
{
    /// <summary>
    /// Holds the subscription back until Start, because its first value can already close the
    /// popup, while the constructor still runs inside the controller's Awake, before the close
    /// button is handed over.
    /// </summary>
    private readonly Action _follow;

    public LivesPopupView(
        LivesPopupController controller,
        PreferencesManager preferences,
        LifeManager lifeManager,
        DesignConfigs design,
        UIEventManager uiEventManager)
    {
        var buy = new TextButton("Buy", Texts.Number(controller.LifeOffer.Price), icon: "icons/gem") { Size = new(270, 120) };
        var play = new TextButton("PlayOn", Texts.Get("map.lives-play"), icon: "icons/play") { Size = new(300, 120) };
        var charging = Face("icons/heart", "map.lives-refill", buy, lifeManager.ChargeRemainingTime, Countdown.Minutes);
        var infinite = Face("icons/heart-infinite", "map.lives-infinite", play, lifeManager.InfiniteLifeRemainingTime, Countdown.Hours);
        // The lookups here and below count on Face having put a Showcase and a Pill into the node.
        var count = charging.Find<Showcase>()!.Picture.Add(
            new Label("", TextStyles.Outlined(120, Theme.Normal.RibbonShade)) { Size = new(150), Position = new(0, 14) });
        // Moved left from Face's -10 to leave room for the caption at 160.
        charging.Find<Pill>()!.Position = new(-130, -30);
        charging.Add(new Label(Texts.Get("map.lives-next"), TextStyles.Line(42)) { Size = new(240, 64), Position = new(160, -30) });
        var mascot = Mascot.BesidePanel("idle");
        Panel = Add(new Panel(Texts.Get("map.lives-title"), new(840, 800)) { Children = { charging, infinite, mascot } });

        uiEventManager.SetButtonListener(buy, controller.Buy);
        uiEventManager.SetButtonListener(play, controller.Play);
        var lives = preferences.ResourcesData.LivesRx.CombineLatest(lifeManager.HasInfiniteLife, ValueTuple.Create);
        _follow = () => lives.Subscribe(Show).AddTo(this);

        // With a maximum of 5, reaching 5 lives closes the popup, but 5 under infinite life keep
        // it open. Infinite life also wins over 0 lives, so the mascot cheers.
        void Show((int Lives, bool IsInfinite) now)
        {
            count.Text = Texts.Number(now.Lives);
            charging.IsActive = !now.IsInfinite;
            infinite.IsActive = now.IsInfinite;
            mascot.Play(now.IsInfinite ? "cheer" : now.Lives == 0 ? "sad" : "idle");
            if (now.Lives >= design.MaxLife && !now.IsInfinite)
                controller.Close();
        }
    }

    public Panel Panel { get; }

    protected override void Start() => _follow();

    /// <summary>
    /// The caller sets the button's size and Face its place, so both faces share one layout.
    /// </summary>
    private static Node Face(string heart, string textKey, Button button, Observable<TimeSpan> remaining, Func<TimeSpan, string> format)
    {
        var timer = new Pill("icons/clock", width: 280) { Position = new(-10, -30) };
        timer.Label.Follow(remaining, format);
        button.Position = new(0, -270);
        return new Node
        {
            Children =
            {
                new Showcase(heart, 270) { Position = new(0, 155) },
                timer,
                new Label(Texts.Get(textKey), TextStyles.Body(38)) { Size = new(680, 110), Position = new(0, -138) },
                button,
            },
        };
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<LivesPopupController, LivesPopupView>(scope);
}
