namespace Pebblemoor.Town.World.Properties;

/// <summary>The map scene's own records of the building types, with templates, sounds and icons; the design data adds the rest.</summary>
public sealed record BuildingTemplates(IReadOnlyList<ItemProperties> Items, IReadOnlyList<UnitProperties> Units);
