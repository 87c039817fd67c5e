namespace Pebblemoor.Foundation.Kit;

/// <summary>A coloured button with a caption, and perhaps an icon after it, such as the gem after a price. It takes any size.</summary>
public sealed class TextButton : Button
{
    private const float Margin = 26;
    private const float IconGap = 10;

    /// <summary>The face's darker lower edge lifts its middle by half of this.</summary>
    private const float Lip = 14;

    private static readonly Dictionary<ButtonColor, (string Picture, Color Shade)> Faces = new()
    {
        [ButtonColor.Green] = ("kit/button-green", Color.Parse("#1c6312")),
        [ButtonColor.Blue] = ("kit/button-blue", Color.Parse("#075866")),
        [ButtonColor.Gold] = ("kit/button-gold", Color.Parse("#8a4d06")),
        [ButtonColor.Red] = ("kit/button-red", Color.Parse("#7d1119")),
        [ButtonColor.Grey] = ("kit/button-grey", Color.Parse("#454d61")),
    };

    private readonly Sprite? _icon;
    private readonly Color _shade;

    public TextButton(string name, string caption, ButtonColor color = ButtonColor.Green, string? icon = null)
        : base(name)
    {
        (var picture, _shade) = Faces[color];
        Add(new Sprite(picture) { Fill = Insets.None });
        Label = Add(new Label(caption, default));
        if (icon is not null)
            _icon = Add(new Sprite(icon) { Dock = Anchors.Left, Position = new(Margin, Lip / 2) });
        Size = new(icon is null ? 320 : 360, 120);
    }

    public Label Label { get; }

    protected override void OnResized()
    {
        _icon?.Size = new(Size.Y * 0.64f);
        Label.Fill = new(Margin + (_icon?.Size.X + IconGap ?? 0), 10, Margin, 10 + Lip);
        Label.TextStyle = TextStyles.Outlined(Size.Y * 0.42f, _shade);
    }
}
