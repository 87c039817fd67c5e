namespace Pebblemoor.Engine;

/// <summary>The trigger colliders of a game and the pairs that overlap now, which tell their handlers as pairs begin and end.</summary>
/// <remarks>
/// <para>While there is no trigger and no overlap, nothing is noted and nothing is done: the nodes' moves are not even written down.
/// Otherwise a node that moves, turns, resizes, changes parent or is switched on or off is noted, and at the end of the frame only the
/// colliders on the noted nodes and under them are compared: a moved trigger with every collider, a moved plain collider with the
/// triggers, and each overlap that it had again with its partner.</para>
/// <para>The handlers hear after every pair has been looked at, ends before beginnings, in the order found.</para>
/// </remarks>
internal sealed class TriggerContacts(ColliderSet colliders)
{
    private readonly List<Collider> _triggers = [];
    private readonly List<Node> _moved = [];
    private readonly List<(Collider A, Collider B)> _overlaps = [];
    private readonly HashSet<(Collider, Collider)> _overlapping = [];
    private readonly List<Collider> _looked = [];
    private readonly List<(Collider Self, Collider Other, bool Begins)> _heard = [];
    private bool _hasGone;
    private int _stamp;

    /// <summary>Moves matter now: there is a trigger, or an overlap that a move may end.</summary>
    public bool IsWatching => _triggers.Count > 0 || _overlaps.Count > 0;

    /// <summary>Something moved or went since the last look, and the next frame must look.</summary>
    public bool HasWork => _moved.Count > 0 || _hasGone;

    /// <summary>The collider became a trigger or ceased to be one, or woke as one.</summary>
    public void Enlist(Collider collider)
    {
        var isListed = _triggers.Contains(collider);
        if (collider.IsTrigger && !isListed)
            _triggers.Add(collider);
        else if (!collider.IsTrigger && isListed)
            _triggers.Remove(collider);
        if (collider.IsAttached)
            Moved(collider.Node);
    }

    public void Forget(Collider collider)
    {
        _triggers.Remove(collider);
        _hasGone |= _overlaps.Count > 0;
    }

    public void Moved(Node node)
    {
        if (node.IsMarkedMoved || !IsWatching)
            return;

        node.IsMarkedMoved = true;
        _moved.Add(node);
    }

    /// <summary>Compares what moved and tells the handlers; true when any heard of something.</summary>
    public bool Refresh()
    {
        if (!HasWork)
            return false;

        _stamp++;
        _moved.ForEach(Look);
        _moved.Clear();
        _hasGone = false;
        for (var i = _overlaps.Count - 1; i >= 0; i--)
        {
            var (a, b) = _overlaps[i];
            if (a.IsDestroyed || b.IsDestroyed || ((a.LookedStamp == _stamp || b.LookedStamp == _stamp) && !Overlap(a, b)))
                End(i);
        }

        foreach (var collider in _looked)
        {
            if (!IsLive(collider))
                continue;
            foreach (var other in collider.IsTrigger ? colliders.All : _triggers)
            {
                if (other.Node != collider.Node && !_overlapping.Contains((other, collider)) && !_overlapping.Contains((collider, other))
                    && Overlap(collider, other))
                {
                    _overlaps.Add((collider, other));
                    _overlapping.Add((collider, other));
                    _heard.Add((collider, other, true));
                }
            }
        }

        _looked.Clear();
        return Tell();
    }

    private static bool IsLive(Collider collider) =>
        collider is { IsAwake: true, IsDestroyed: false, IsEnabled: true, IsActiveInTree: true };

    private static bool Overlap(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && IsLive(a) && IsLive(b) && a.WorldBounds.Touches(b.WorldBounds)
        && Outlines.Overlap(a.WorldOutline(), b.WorldOutline());

    private void Look(Node node)
    {
        node.IsMarkedMoved = false;
        foreach (var component in node.Components)
        {
            if (component is Collider { IsAwake: true } collider && collider.LookedStamp != _stamp)
            {
                collider.LookedStamp = _stamp;
                _looked.Add(collider);
            }
        }

        foreach (var child in node.Children)
            Look(child);
    }

    private void End(int index)
    {
        var (a, b) = _overlaps[index];
        _overlaps.RemoveAt(index);
        _overlapping.Remove((a, b));
        _heard.Add((a, b, false));
    }

    private bool Tell()
    {
        if (_heard.Count == 0)
            return false;

        // Ends first, so that a handler counting what overlaps it never counts one thing twice.
        var heard = _heard.Where(static entry => !entry.Begins).Concat(_heard.Where(static entry => entry.Begins)).ToList();
        _heard.Clear();
        foreach (var (a, b, begins) in heard)
        {
            TellOne(a, b, begins);
            TellOne(b, a, begins);
        }

        return true;
    }

    private static void TellOne(Collider self, Collider other, bool begins)
    {
        if (self.IsDestroyed || !self.IsAttached || self.Node.FindAbove<ITriggerHandler>() is not { } handler)
            return;
        if (handler is SceneObject { IsDestroyed: true })
            return;

        if (begins)
            Log.Guard(handler.OnTriggerEnter, other);
        else
            Log.Guard(handler.OnTriggerExit, other);
    }

    /// <summary>Whether two closed outlines share a point: an edge crosses an edge, or one holds a corner of the other.</summary>
    private static class Outlines
    {
        public static bool Overlap(Vector2[] a, Vector2[] b)
        {
            if (a.Length == 0 || b.Length == 0)
                return false;

            for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            {
                for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                {
                    if (Cross(a[j], a[i], b[l], b[k]))
                        return true;
                }
            }

            return Holds(a, b[0]) || Holds(b, a[0]);
        }

        private static bool Holds(Vector2[] outline, Vector2 point)
        {
            var inside = false;
            for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            {
                var (a, b) = (outline[i], outline[j]);
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                    inside = !inside;
            }

            return inside || (outline.Length == 1 && outline[0] == point);
        }

        private static bool Cross(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
        {
            var (d1, d2) = (Turn(r, s, p), Turn(r, s, q));
            var (d3, d4) = (Turn(p, q, r), Turn(p, q, s));
            if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
                return true;

            return (d1 == 0 && Between(r, s, p)) || (d2 == 0 && Between(r, s, q)) || (d3 == 0 && Between(p, q, r))
                || (d4 == 0 && Between(p, q, s));
        }

        private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

        private static bool Between(Vector2 a, Vector2 b, Vector2 point) =>
            MathF.Min(a.X, b.X) <= point.X && point.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= point.Y
            && point.Y <= MathF.Max(a.Y, b.Y);
    }
}
