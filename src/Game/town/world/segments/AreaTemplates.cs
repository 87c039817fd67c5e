namespace Pebblemoor.Town.World.Segments;

/// <summary>The map scene's own area kinds, each with the template of its locked-area object; the design data fills in the rest.</summary>
public sealed record AreaTemplates(IReadOnlyList<AreaTypes> Types);
