using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Hud;

/// <summary>A round button at the HUD's side, whose picture rocks for attention now and then, over a line of text.</summary>
public abstract class SideButton : Button
{
    private const float Tilt = 4;
    private const float SwingSeconds = 1.2f;

    // Two rocks, back and forth, and then a long still pause: a hint that draws the eye without keeping the map busy for ever. Under a
    // popup, where it draws no eye, it holds still.
    private const int Swings = 4;
    private const float StillSeconds = 10;

    // A rock of a few degrees moves the picture by about a pixel at a step, so it steps with the town's walkers, in their frames,
    // instead of adding frames of its own between theirs.
    private const float StepsPerSecond = AmbientMotion.MoverStepsPerSecond;

    private readonly Sprite _picture;

    protected SideButton(string name, string picture, float pictureSize, MetaSceneStateManager screens)
        : base(name)
    {
        Screens = screens;
        Size = new(176, 184);
        Add(new Sprite("kit/round-button-blue") { Size = new(160), Position = new(0, 18) });
        _picture = Add(new Sprite(picture) { Size = new(pictureSize), Position = new(0, 26), Rotation = -Tilt });
        Caption = Add(new Sprite("kit/tag") { Size = new(172, 54), Dock = Anchors.Bottom })
            .Add(new Label("", TextStyles.Outlined(30, Theme.Normal.RibbonShade)) { Fill = new(16, 6, 16, 10) });
    }

    protected Label Caption { get; }

    /// <summary>The map's screens, over which it rocks only while no popup is up.</summary>
    protected MetaSceneStateManager Screens { get; }

    protected override void Start() =>
        _picture.Sequence()
            .Then(() => Screens.CurrentState == MetaSceneState.Default
                ? _picture.RotateTo(Tilt, SwingSeconds, Ease.InOutSine).Loop(Swings, yoyo: true)
                : null)
            .Wait(StillSeconds)
            .Loop()
            .Stepped(StepsPerSecond);
}
