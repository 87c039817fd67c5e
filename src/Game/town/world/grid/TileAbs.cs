namespace Pebblemoor.Town.World.Grid;

/// <summary>The content of one ground cell. Whether it lies on a zone's border takes no part in equality.</summary>
public readonly struct TileAbs(TileType type, int subType, bool isBorder = false) : IEquatable<TileAbs>
{
    public TileType type { get; } = type;

    public int subType { get; } = subType;

    public bool IsBorder { get; } = isBorder;

    public static bool operator ==(TileAbs a, TileAbs b) => a.Equals(b);

    public static bool operator !=(TileAbs a, TileAbs b) => !a.Equals(b);

    public TileAbs WithBorder(bool isBorder) => new(type, subType, isBorder);

    public bool Equals(TileAbs other) => type == other.type && subType == other.subType;

    public override bool Equals(object? obj) => obj is TileAbs other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(type, subType);

    public override string ToString() => $"[Tile] type: {type}, subtype: {subType}";
}
