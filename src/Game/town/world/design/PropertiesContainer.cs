using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Design;

/// <summary>The design data of the building types: decorations and road pieces, then large buildings, in design order.</summary>
public sealed class PropertiesContainer
{
    /// <summary>The design file, under the content folder.</summary>
    public const string File = "config/town-buildings";

    public List<ItemProperties> Items { get; init; } = [];

    public List<UnitProperties> Units { get; init; } = [];
}
