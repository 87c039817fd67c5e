/*
 * Stretches the theme's ribbon picture to the asked width at its own height, and outlines the
 * title in that same theme's shade.
 */
namespace Pebblemoor.Foundation.Kit;

/// <summary>A title on a ribbon.</summary>
public sealed class Ribbon : Sprite
{
    public Ribbon(string title, float width = 620, Theme? theme = null)
        : base((theme ?? Theme.Normal).Picture("ribbon"))
    {
        Size = new(width, Size.Y);
        Label = Add(new Label(title, TextStyles.Outlined(54, (theme ?? Theme.Normal).RibbonShade)) { Fill = new(100, 16, 100, 32) });
    }

    public Label Label { get; }
}
