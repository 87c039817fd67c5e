namespace Pebblemoor.Engine;

/// <summary>Lays its active children out from the right, in centred rows from the top, and takes their size.</summary>
public class GridLayout(int columns, Vector2 spacing) : Node
{
    protected override void OnChildrenChanged()
    {
        var rows = Children.Where(child => child.IsActive).Chunk(columns).ToList();
        var sizes = rows.ConvertAll(row => new Vector2(
            row.Sum(child => child.Size.X) + spacing.X * (row.Length - 1),
            row.Max(child => child.Size.Y)));
        Size = rows.Count == 0
            ? Vector2.Zero
            : new Vector2(sizes.Max(size => size.X), sizes.Sum(size => size.Y) + spacing.Y * (rows.Count - 1));

        var top = Size.Y / 2;
        foreach (var (row, size) in rows.Zip(sizes))
        {
            var right = size.X / 2;
            foreach (var child in row)
            {
                var center = new Vector2(right - child.Size.X / 2, top - size.Y / 2);
                child.Anchor = Anchors.Center;
                child.Position = center - child.Bounds.Center;
                right -= child.Size.X + spacing.X;
            }

            top -= size.Y + spacing.Y;
        }
    }
}

/// <summary>One row whose first child is the rightmost.</summary>
public class Row(float spacing = 0) : GridLayout(int.MaxValue, new Vector2(spacing, 0));

/// <summary>One column whose first child is the topmost.</summary>
public class Column(float spacing = 0) : GridLayout(1, new Vector2(0, spacing));
