using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Hud;

/// <summary>The map's HUD: the bars along the top, the rope on the left, and the offers and the play button on the right.</summary>
/// <remarks>The town's controls have the rest: the top edge between the rope and the bars, and the bottom edge left of play.</remarks>
public sealed class MainCanvasController : Canvas
{
    private const float SideOffset = 560;
    private const float TopOffset = 180;

    private readonly AnimationConfig _moveAnimation;
    private readonly (Node Side, Vector2 Outside)[] _sides;

    public MainCanvasController(
        MetaSceneStateManager states,
        UIEventManager uiEventManager,
        UIAnimationsConfig animations,
        PlayButtonController playButton,
        LifeBarController lifeBar,
        CoinBarController coinBar,
        GemBarController gemBar,
        StarterOfferButtonController starterOfferButton,
        RuzoOfferButtonController ruzoOfferButton,
        VideoButtonController videoButton,
        RopeController.Factory ropeFactory)
    {
        _moveAnimation = animations.MetaHUDMoveOutAnimation;
        var settings = new PictureButton("Settings", "kit/round-button", "icons/settings") { Size = new(124) };
        uiEventManager.SetButtonListener(settings, () => states.ChangeState(MetaSceneState.Settings));

        var left = AddSide();
        ropeFactory.Create(left);
        var top = AddSide();
        top.Add(new Row(spacing: 56)
        {
            Dock = Anchors.TopRight,
            Position = new(-44, -18),
            Children = { settings, lifeBar, coinBar, gemBar },
        });
        var right = AddSide();
        right.Add(new Column(spacing: 14)
        {
            Dock = Anchors.TopRight,
            Position = new(-18, -176),
            Children = { starterOfferButton, ruzoOfferButton, videoButton },
        });
        right.Add(playButton);
        _sides = [(left, new(-SideOffset, 0)), (top, new(0, TopOffset)), (right, new(SideOffset, 0))];
        (LeftSide, TopSide, RightSide) = (left, top, right);
        (SettingsButton, PlayButton, CoinBar, GemBar) = (settings, playButton, coinBar, gemBar);
    }

    /// <summary>The controls that the town's tutorials point at, lift above their overlays or lock for a while.</summary>
    public Button SettingsButton { get; }

    public PlayButtonController PlayButton { get; }

    public CoinBarController CoinBar { get; }

    public GemBarController GemBar { get; }

    /// <summary>The rope, which stands on the left edge.</summary>
    public Node LeftSide { get; }

    /// <summary>The settings and the bars along the top.</summary>
    public Node TopSide { get; }

    /// <summary>The offers and the play button, on the right.</summary>
    public Node RightSide { get; }

    /// <summary>Slides everything off the screen's edges.</summary>
    public void MoveOutObjects() => Slide(isInside: false);

    public void MoveInObjects() => Slide(isInside: true);

    private Node AddSide() => Add(new Node("Side") { Size = Size });

    private void Slide(bool isInside)
    {
        foreach (var (side, outside) in _sides)
        {
            side.KillTweens();
            side.MoveTo(isInside ? Vector2.Zero : outside, _moveAnimation.Duration, _moveAnimation.Easing);
        }
    }
}
