using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design.Pieces;

/// <summary>The design of one kind of piece.</summary>
public abstract record Entity
{
    public abstract EntityType EntityType { get; }

    /// <summary>The name of the piece's rig.</summary>
    public string SkeletonDataAsset { get; init; } = "";

    /// <summary>The rig's skin; empty for its default.</summary>
    public string Skin { get; init; } = "";

    public int SortingOrder { get; init; }

    /// <summary>The layers that the piece starts with.</summary>
    public int Layer { get; init; } = 1;
}
