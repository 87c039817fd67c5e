using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Design;

/// <summary>The areas of the map as their design file gives them, readable by a person: the kinds, then the areas.</summary>
public sealed record SegmentsDesign(IReadOnlyList<AreaTypeDesign> AreaTypes, IReadOnlyList<SegmentDesign> Areas);

/// <summary>A kind of area: the XP level from which it may open, and its square footprint, rows of 0 and 1, one per x offset.</summary>
public sealed record AreaTypeDesign(int Type, int RequiredXpLevel, string Name, IReadOnlyList<string> Footprint);

/// <summary>One area: its kind, id, the origin cell of its footprint, and the buildings that its opening places.</summary>
/// <param name="ZoneType">The region id of its zone, or -1 to let the zones work it out.</param>
public sealed record SegmentDesign(int Type, int Id, int X, int Y, IReadOnlyList<DefaultBuildingDesign> Buildings, int ZoneType = -1);

/// <summary>A building that an area places when it opens.</summary>
/// <param name="Rotation">0 or 180 degrees.</param>
/// <param name="Zone">The region id of its zone, or -1.</param>
public sealed record DefaultBuildingDesign(int Type, int Id, int X, int Y, BuildingType Kind, int Rotation = 0, int Zone = -1);
