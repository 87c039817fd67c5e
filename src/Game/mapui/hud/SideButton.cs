using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.MapUI.Hud;

/// <summary>A round button at the HUD's side, whose picture rocks for attention over a line of text.</summary>
public abstract class SideButton : Button
{
    private readonly Sprite _picture;

    protected SideButton(string name, string picture, float pictureSize)
        : base(name)
    {
        Size = new(176, 184);
        Add(new Sprite("kit/round-button-blue") { Size = new(160), Position = new(0, 18) });
        _picture = Add(new Sprite(picture) { Size = new(pictureSize), Position = new(0, 26), Rotation = -4 });
        Caption = Add(new Sprite("kit/tag") { Size = new(172, 54), Dock = Anchors.Bottom })
            .Add(new Label("", TextStyles.Outlined(30, Theme.Normal.RibbonShade)) { Fill = new(16, 6, 16, 10) });
    }

    protected Label Caption { get; }

    protected override void Start() => _picture.RotateTo(4, 1.2f, Ease.InOutSine).Loop(yoyo: true);
}
