/*
 * Notes timed world positions at each draw and lays a streak through where the node was over the
 * last style.Life seconds. Draw adds a mark, drops old ones, then samples evenly spaced times
 * through PlaceAt, which needs at least one mark.
 */
namespace Pebblemoor.Engine;

/// <summary>A streak along the way that this node has come. It notes its places only when it is drawn.</summary>
public sealed class Trail(TrailStyle style) : Node
{
    private readonly List<(double Time, Vector2 Place)> _marks = [];

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear() => _marks.Clear();

    protected override void Draw(in DrawContext context)
    {
        var now = Stage.Clock.Time;
        // Times must rise strictly, since PlaceAt divides by the gap between neighbours.
        if (_marks is not [.., var last] || last.Time < now)
            _marks.Add((now, WorldPosition));
        // One mark at or before the cutoff stays, to interpolate the tail from: with a cutoff of
        // 0.75, marks at 0.70, 0.74 and 0.76 lose only the first.
        while (_marks.Count > 1 && _marks[1].Time <= now - style.Life)
            _marks.RemoveAt(0);

        var pixel = Rig.PixelSizeAt(this);
        if (!Matrix3x2.Invert(Matrix3x2.CreateScale(pixel) * WorldMatrix, out var worldToPixels))
            return;

        Span<Vector2> path = stackalloc Vector2[TrailStyle.Segments + 1];
        for (var index = 0; index < path.Length; index++)
            path[index] = Vector2.Transform(PlaceAt(now - style.Life * index / TrailStyle.Segments), worldToPixels);

        style.Draw(context.Within(Matrix3x2.CreateScale(pixel), Color.White), Stage.Content.Sprite(style.Sprite), path);
    }

    private Vector2 PlaceAt(double time)
    {
        for (var index = _marks.Count - 1; index > 0; index--)
        {
            var (from, to) = (_marks[index - 1], _marks[index]);
            if (from.Time <= time)
                return Vector2.Lerp(from.Place, to.Place, (float)((time - from.Time) / (to.Time - from.Time)));
        }

        return _marks[0].Place;
    }
}
