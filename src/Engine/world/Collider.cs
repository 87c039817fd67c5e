namespace Pebblemoor.Engine;

/// <summary>A shape in its node's space that the pointer and <see cref="Stage.CollidersAt"/> find, drawn or not.</summary>
/// <remarks>A node with a collider is hit within the shape, not its rectangle; events go to the nearest handler on it or above.</remarks>
public abstract class Collider : Component
{
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = true;

    /// <summary>
    /// It is a trigger: the nearest <see cref="ITriggerHandler"/> on its node or above, and that of every collider it comes to overlap,
    /// hear when the two begin and cease to overlap. Two colliders of which neither is a trigger are never compared.
    /// </summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsAwake && !IsDestroyed)
                Stage.Triggers.Enlist(this);
            Reshaped();
        }
    }

    /// <summary>Shifts the shape from the node's pivot, in the node's units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    /// <summary>The upright rectangle around the shape, in the node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright rectangle around the shape in the world, as its node stands now.</summary>
    public Rect WorldBounds => LocalBounds.Transform(Node.WorldMatrix);

    /// <summary>Whether a point of the node's space lies in the shape, its edges included.</summary>
    public abstract bool Contains(Vector2 localPoint);

    public bool ContainsWorldPoint(Vector2 worldPoint) =>
        IsEnabled && Matrix3x2.Invert(Node.WorldMatrix, out var inverse) && Contains(Vector2.Transform(worldPoint, inverse));

    /// <summary>The last look of the trigger contacts that took it among the moved.</summary>
    internal int LookedStamp { get; set; }

    /// <summary>The shape's outline in the world, as its node stands now, in order round it.</summary>
    internal abstract Vector2[] WorldOutline();

    protected override void Awake()
    {
        Stage.Colliders.Add(this);
        if (IsTrigger)
            Stage.Triggers.Enlist(this);
    }

    protected override void OnDestroy()
    {
        Stage.Colliders.Remove(this);
        Stage.Triggers.Forget(this);
    }

    /// <summary>The shape changed: whoever files the node by where it is must look again.</summary>
    protected void Reshaped()
    {
        if (IsAttached)
            Node.InvalidateBounds();
    }
}

/// <summary>An upright rectangle centred on the node's pivot and <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    public override Rect LocalBounds => Rect.Around(Offset, Size);

    public override bool Contains(Vector2 localPoint) => LocalBounds.Touches(new Rect(localPoint, localPoint));

    internal override Vector2[] WorldOutline()
    {
        var (bounds, world) = (LocalBounds, Node.WorldMatrix);
        Vector2[] corners = [bounds.Min, new(bounds.Max.X, bounds.Min.Y), bounds.Max, new(bounds.Min.X, bounds.Max.Y)];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector2.Transform(corners[i], world);
        return corners;
    }
}

/// <summary>A closed outline of points, in order either way round, shifted by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : Collider
{
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            Reshaped();
        }
    } = [];

    public override Rect LocalBounds
    {
        get
        {
            if (Points.Count == 0)
                return new Rect(Offset, Offset);

            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return new Rect(min + Offset, max + Offset);
        }
    }

    /// <summary>Even-odd: a point is inside when a ray from it crosses the outline an odd number of times.</summary>
    public override bool Contains(Vector2 localPoint)
    {
        var point = localPoint - Offset;
        var inside = false;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            var (a, b) = (Points[i], Points[j]);
            if (OnSegment(point, a, b))
                return true;
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    internal override Vector2[] WorldOutline()
    {
        var world = Node.WorldMatrix;
        var outline = new Vector2[Points.Count];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = Vector2.Transform(Points[i] + Offset, world);
        return outline;
    }

    internal static bool OnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        const float Tolerance = 1e-5f;
        var (way, toPoint) = (b - a, point - a);
        var cross = way.X * toPoint.Y - way.Y * toPoint.X;
        var along = Vector2.Dot(toPoint, way);
        return MathF.Abs(cross) <= Tolerance * Math.Max(1, way.Length()) && along >= 0 && along <= way.LengthSquared();
    }
}

/// <summary>The collision layers that the engine gives a meaning to. A node's <see cref="Node.Layer"/> is 0 unless set.</summary>
public static class CollisionLayers
{
    public const int Default = 0;

    /// <summary>Pointer casts and world queries pass through a node on this layer, though not through its children.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The layers that a world query looks at unless it is told otherwise: all but <see cref="IgnoreRaycast"/>.</summary>
    public const int Raycast = ~(1 << IgnoreRaycast);
}
