namespace Pebblemoor.Town.World.Properties;

/// <summary>One part of a large building as the design data gives it: its price, the XP it earns, and the names of its styles.</summary>
/// <param name="Type">1 to 4: also the track of the building's rig on which the part's style plays.</param>
/// <param name="RequiredCoreLevel">The match-3 levels that must be won before it is sold.</param>
/// <param name="RequiredGold">In coins.</param>
/// <param name="Variations">The styles, first to last: the animation of each is "unit_" and its name.</param>
/// <param name="Spots">Where characters stand by the part once it is bought, as a decoration's spots are given; none without.</param>
/// <param name="SpotAnimation">What the characters on the spots do.</param>
public sealed record UnitPartDesign(
    string Name,
    int Type,
    string Title,
    int RequiredGold,
    int RequiredCoreLevel,
    int XpReward,
    IReadOnlyList<string> Variations,
    IReadOnlyList<float[]>? Spots = null,
    Buildings.Building.AnimationName SpotAnimation = Buildings.Building.AnimationName.Stand);
