/*
 * Creates a row's title, value texts and mark in the public constructor, then passes them to the
 * private one, which both places them in the tree and exposes them through the base item's
 * properties.
 */
using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Kit;

namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>One row of the comparator: the parameter's title on the right, its two values, and the mark on the left.</summary>
public sealed class ValueComparatorRow : BasicUiItem
{
    public static readonly Vector2 RowSize = new(980, 96);

    public ValueComparatorRow()
        : this(new Label("", TextStyles.Line(38)) { Size = new(360, 64), Anchor = Anchors.Right, Position = new(-210, 0) },
            [Value(-20), Value(-250)], new Sprite((string?)null) { Size = new(78), Anchor = Anchors.Left, Position = new(64, 0) })
    {
    }

    private ValueComparatorRow(Label title, Label[] values, Sprite mark)
        : base("ComparatorRow")
    {
        Size = RowSize;
        Add(new Sprite("town/developer/row") { Fill = Insets.None });
        Add(title);
        foreach (var value in values)
        {
            // The well takes over the label's offset and the label is zeroed inside it; keeping
            // both would put the second value at -500 instead of -250.
            var well = Add(new Sprite("kit/field") { Size = new(200, 70), Position = value.Position });
            value.Position = Vector2.Zero;
            well.Add(value);
        }

        Add(mark);
        TitleText = title;
        // Index 0 is the text at -20, to the right of index 1 at -250.
        MoreTexts = values;
        MainImage = mark;
    }

    private static Label Value(float x) => new("", TextStyles.Line(40)) { Size = new(170, 56), Position = new(x, 0) };
}
