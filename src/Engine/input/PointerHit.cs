namespace Pebblemoor.Engine;

/// <summary>Something that stops the pointer, and the point of the world behind the pointer.</summary>
public readonly record struct PointerHit(Node Node, Vector2 WorldPoint)
{
    /// <summary>The node's collision layer.</summary>
    public int Layer => Node.Layer;
}

/// <summary>A node under the pointer while the hits are gathered: its rank in the one order, and its place in the tree walk.</summary>
internal readonly record struct HitCandidate(Node Node, int Rank, int Order)
{
    /// <summary>Front first: the higher rank, and of equals the later in the tree, as drawing has it.</summary>
    public static int FrontFirst(HitCandidate a, HitCandidate b) =>
        a.Rank != b.Rank ? b.Rank.CompareTo(a.Rank) : b.Order.CompareTo(a.Order);
}
