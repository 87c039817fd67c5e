using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>The unit menu's pictures of a large building's parts, named by the building's art and the part, so that the design data
/// names none: "town/unit-menu/resort-pool-on" for a tab, "town/unit-menu/resort-pool-2" for the pool's second style.</summary>
public static class UnitMenuArt
{
    public const string Folder = "town/unit-menu";

    /// <summary>The part's tab icon, in colour once it is bought and dimmed before.</summary>
    public static string PartIcon(UnitProperties unit, UnitPartDesign part, bool active) =>
        $"{Folder}/{ArtName(unit)}-{part.Name}-{(active ? "on" : "off")}";

    /// <summary>The picture of style <paramref name="style"/> (from 1), and its dimmed one that a part not yet sold shows.</summary>
    public static string StylePicture(UnitProperties unit, UnitPartDesign part, int style, bool active) =>
        $"{Folder}/{ArtName(unit)}-{part.Name}-{style}{(active ? "" : "-off")}";

    /// <summary>Every picture of the menu that the unit's parts ask for.</summary>
    public static IEnumerable<string> PicturesOf(UnitProperties unit) => unit.parts.SelectMany(part =>
        new[] { PartIcon(unit, part, true), PartIcon(unit, part, false) }.Concat(Enumerable.Range(1, part.Variations.Count)
            .SelectMany(style => new[] { StylePicture(unit, part, style, true), StylePicture(unit, part, style, false) })));

    // A unit drawn with another's art, as a test's narrow one is, shows that one's parts.
    private static string ArtName(UnitProperties unit) => BuildingArt.ArtOf(unit)["buildings/".Length..];
}
