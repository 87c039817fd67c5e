namespace Pebblemoor.Town.World.Buildings;

/// <summary>The key of a placed building: its type and its id.</summary>
/// <remarks>
/// An identity made from an id alone has type -1 and equals any identity with that id. Inequality asks for both parts to match, with
/// no such wildcard, so (-1, 5) is both equal and unequal to (12, 5): the saved buildings look records up with equality only.
/// </remarks>
public readonly struct BuildingIdentity(int type, int id) : IEquatable<BuildingIdentity>
{
    public BuildingIdentity(int id)
        : this(-1, id)
    {
    }

    public int Type { get; } = type;

    public int Id { get; } = id;

    public static bool operator ==(BuildingIdentity a, BuildingIdentity b) => a.Equals(b);

    public static bool operator !=(BuildingIdentity a, BuildingIdentity b) => a.Type != b.Type || a.Id != b.Id;

    public bool Equals(BuildingIdentity other) => Id == other.Id && (Type == -1 || other.Type == -1 || Type == other.Type);

    public override bool Equals(object? obj) => obj is BuildingIdentity other && Equals(other);

    // Equal identities may differ in type, so only the id is hashed.
    public override int GetHashCode() => Id;

    public override string ToString() => $"Unit type = {Type} - Unit id = {Id}";
}
