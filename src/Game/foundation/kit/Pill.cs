using R3;

namespace Pebblemoor.Foundation.Kit;

/// <summary>A lapis capsule that shows an amount or a time, with an icon over its right end.</summary>
public sealed class Pill : Sprite
{
    public Pill(string icon, string text = "", float width = 260)
        : base("kit/pill")
    {
        Size = new(width, Size.Y);
        Label = Add(new Label(text, new TextStyle(40, Palette.Cream)) { Fill = new(24, 10, 70, 12) });
        Icon = Add(new Sprite(icon) { Size = new(96), Anchor = Anchors.Right, Position = new(-20, 2) });
    }

    public Label Label { get; }

    public Sprite Icon { get; }

    /// <summary>Keeps showing a balance for as long as the pill lives.</summary>
    public void Follow(Observable<int> balance) => balance.Subscribe(amount => Label.Text = Texts.Number(amount)).AddTo(this);
}
