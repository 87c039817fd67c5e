namespace Pebblemoor.Engine;

/// <summary>A bone of a rig and how its sprite hangs on it; other parts are referred to by index, -1 for none.</summary>
internal sealed record Part
{
    public required string Name { get; init; }

    public required int Parent { get; init; }

    public required Vector2 Position { get; init; }

    public required Vector2 Scale { get; init; }

    public required float Rotation { get; init; }

    public required Vector2 Offset { get; init; }

    public required Vector2? Size { get; init; }

    public required bool Additive { get; init; }

    public required float Z { get; init; }

    public required int Target { get; init; }

    public required float Arc { get; init; }

    public required bool Face { get; init; }

    public required int Beam { get; init; }

    public required TrailStyle? Trail { get; init; }
}
