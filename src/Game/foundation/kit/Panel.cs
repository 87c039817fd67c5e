namespace Pebblemoor.Foundation.Kit;

/// <summary>The framed card of a popup, under a tiled crest and a title ribbon, which rise about 150 pixels above it.</summary>
/// <remarks>Keep what it holds 70 pixels from its sides and bottom, and 100 from its top.</remarks>
public sealed class Panel : Node
{
    private const float WidestRibbon = 680;

    public Panel(string title, Vector2 size, Theme? theme = null, bool hasCloseButton = true)
    {
        theme ??= Theme.Normal;
        Size = size;
        Position = new(0, -55);
        BlocksPointer = true;
        Add(new Sprite(theme.Picture("crest")) { Anchor = Anchors.Top, Pivot = Anchors.Bottom, Position = new(0, -20) });
        Add(new Sprite(theme.Picture("panel")) { Fill = Insets.None });
        Title = Add(new Ribbon(title, Math.Min(WidestRibbon, size.X - 160), theme) { Anchor = Anchors.Top, Position = new(0, -25) }).Label;
        if (hasCloseButton)
            CloseButton = Add(new PictureButton("Close", "kit/close") { Anchor = Anchors.TopLeft, Position = new(36, -36) });
    }

    public Label Title { get; }

    public Button? CloseButton { get; }
}
