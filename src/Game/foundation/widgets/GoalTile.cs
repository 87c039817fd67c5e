/*
 * Lays out a picture above a count for derived tiles, which supply both as ready strings.
 */
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>A goal's picture in a well, with a number under it.</summary>
public abstract class GoalTile : Node
{
    protected GoalTile(string picture, string count, float width = 164)
    {
        // The well's 164 and the pill's 72 exceed the height of 190, so they overlap by 46. A
        // different width changes the pill but not the well.
        Size = new(width, 190);
        Add(new Sprite("kit/well") { Size = new(164), Dock = Anchors.Top }).Add(new Sprite(picture) { Fill = new(24, 10, 24, 38) });
        Add(new Sprite("kit/pill")
        {
            Size = new(width, 72),
            Dock = Anchors.Bottom,
            Children = { new Label(count, new TextStyle(48, Palette.Cream)) { Fill = new(24, 16) } },
        });
    }
}
