using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Where characters stand at a building or a part of one, what they face and what they do there.</summary>
/// <param name="UnitType">The large building's type; -1 for a decoration.</param>
/// <param name="Type">The decoration's type, or the part's.</param>
/// <param name="Building">The building's sort component, from which seated characters take their depth.</param>
/// <param name="Spots">The places the characters stand on.</param>
/// <param name="LookAt">What they face; none when they keep their way.</param>
/// <param name="Animation">What they do, as <see cref="Building.GetAnimationString"/> names it.</param>
/// <param name="Seated">They sit.</param>
public sealed record CharacterSpot(
    int UnitType, int Type, IsoObject? Building, IReadOnlyList<Node> Spots, Node? LookAt, string Animation, bool Seated)
{
    /// <summary>The building still stands: its object has not been destroyed, with the building sold or its purchase cancelled.</summary>
    public bool IsStanding => Building is { IsDestroyed: false, IsAttached: true };
}
