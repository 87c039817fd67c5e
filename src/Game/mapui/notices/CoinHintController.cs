/*
 * Builds the whole popup hidden in Awake, then reveals it with a single sequence. Each AddStep
 * call places a card and its arrow and appends their animations, so the order of the calls is the
 * order of the reveal. The player can't close the popup until the sequence has run out and
 * switched on the button.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;

namespace Pebblemoor.MapUI.Notices;

/// <summary>Tells in three pictures how coins are earned and what they are for.</summary>
public sealed class CoinHintController(PopupController controller, MetaSceneStateManager states, UIAnimationsConfig animations)
    : MapPopup(controller, states)
{
    /// <summary>
    /// Distance between card centres. Cards are 440 wide, so 580 leaves a gap of 140, enough for an
    /// arrow of 110 at the midpoint, Spacing / 2.
    /// </summary>
    private const float Spacing = 580;
    /// <summary>
    /// Two full turns in degrees. It has to stay a multiple of 360, or the cards come to rest
    /// tilted.
    /// </summary>
    private const float Turn = 720;
    private const float TextSeconds = 0.5f;

    protected override void Awake()
    {
        KeepOpen();
        Content.Add(new Ribbon(Texts.Get("map.coins-title"), 860) { Position = new(0, 390) });
        var text = Content.Add(new Label(Texts.Get("map.coins-continue"), TextStyles.OnArt(46) with { Color = Palette.Brass })
        {
            Size = new(800, 80),
            Position = new(0, -440),
            Alpha = 0,
        });
        var chain = this.Sequence();
        // The cards run from right to left, at 580, 0 and -580. The third arrow sits below the
        // middle card instead, leading to the continue text.
        AddStep(chain, new Rig("map/hint-board"), "map.coins-win", Spacing, new(Spacing / 2, 40), arrowDegrees: -90);
        AddStep(chain, new Showcase("rewards/coins", 340), "map.coins-earn", 0, new(-Spacing / 2, 40), arrowDegrees: -90);
        AddStep(chain, new Rig("map/hint-town"), "map.coins-build", -Spacing, new(0, -345), arrowDegrees: 0);

        var button = Content.Add(new Button("Continue") { Fill = Insets.None, ShowsFeedback = false, IsInteractable = false });
        button.Clicked += Close;
        // The text waits 0.5 seconds and fades for 0.5, so the button and the back button start to
        // work about a second after the last card lands.
        chain.Then(() => text.FadeTo(1, TextSeconds, delay: TextSeconds)).Call(() =>
        {
            button.IsInteractable = true;
            Controller.IgnoreBackButton = false;
        });
    }

    /// <summary>A picture spins in; then the arrow after it appears while the next one does.</summary>
    private void AddStep(Sequence chain, Node picture, string textKey, float x, Vector2 arrowPosition, float arrowDegrees)
    {
        var step = animations.CoinHintAnimation;
        var caption = new Label(Texts.Get(textKey), TextStyles.Line(44)) { Size = new(370, 70), Position = new(0, -180) };
        var card = Content.Add(new Sprite("kit/card")
        {
            Size = new(440, 500),
            Position = new(x, 10),
            Scale = Vector2.Zero,
            Children = { picture, caption },
        });
        picture.Position = new(0, 44);
        var arrow = Content.Add(new Sprite("icons/arrow") { Size = new(110), Position = arrowPosition, Rotation = arrowDegrees });
        arrow.Alpha = 0;

        // Growth and spin share one duration, easing and delay, so they end together. The arrow's
        // fade is started by Call, which doesn't hold up the next card.
        chain.Then(() => card.ScaleTo(1, step.Duration, step.Easing, step.Delay))
            .With(() => card.RotateTo(Turn, step.Duration, step.Easing, step.Delay))
            .Call(() => arrow.FadeTo(1, step.Duration, step.Easing));
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<CoinHintController>(scope);
}
