using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>A small picture of one thing in a package, with its amount under it.</summary>
public sealed class ItemAmount : Node
{
    private const float PictureSize = 66;

    /// <param name="hasUnit">The amount is a time with its unit, which needs more room than a count.</param>
    public ItemAmount(string picture, string amount, bool hasUnit = false)
    {
        Size = new(hasUnit ? 120 : PictureSize, 108);
        Add(new Sprite(picture) { Size = new(PictureSize), Dock = Anchors.Top });
        Add(new Label(amount, TextStyles.Line(46)) { Size = new(Size.X - (hasUnit ? 6 : 14), 42), Dock = Anchors.Bottom });
    }
}
