using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// Which pictures of <c>content/art/town</c> show a building type, and how they stand: the art is drawn at 100 pixels a world unit,
/// each picture's anchor on the footprint's bottom corner, with a picture of its own for each turn.
/// </summary>
public static class BuildingArt
{
    /// <summary>Picture pixels a world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>The scale that a town rig, drawn at 100 pixels a unit, needs in a world of 128.</summary>
    public const float RigScale = Rig.PixelsPerCell / PixelsPerUnit;

    /// <summary>The rig of the large buildings, with a skin for each building and turn.</summary>
    public const string UnitRig = "town/unit";

    /// <summary>The art's name under "town/": "buildings/resort" for a unit, "decorations/bench" for a decoration, unless given.</summary>
    public static string ArtOf(Properties.Properties record) => record.Art ?? record.BuildingType switch
    {
        BuildingType.Unit => $"buildings/{record.Name}",
        BuildingType.Road => $"roads/{record.Name}",
        _ => $"decorations/{record.Name}",
    };

    /// <summary>The picture of a turn, 0 or 180.</summary>
    public static string Picture(Properties.Properties record, int turn) => $"town/{ArtOf(record)}-{turn}";

    /// <summary>The picture of a unit's locked site at a turn.</summary>
    public static string SitePicture(Properties.Properties record, int turn) => $"town/{ArtOf(record)}-site-{turn}";

    /// <summary>The skin of the unit rig for a unit at a turn: its art's name and the turn.</summary>
    public static string Skin(Properties.Properties record, int turn) => $"{ArtOf(record)["buildings/".Length..]}-{turn}";

    /// <summary>Every picture that the type's template draws; a road piece's while it is carried, which the ground draws.</summary>
    public static IReadOnlyList<string> PicturesOf(Properties.Properties record) => record.BuildingType switch
    {
        BuildingType.Unit => [Picture(record, 0), Picture(record, 180), SitePicture(record, 0), SitePicture(record, 180)],
        BuildingType.Road => [$"town/{ArtOf(record)}-piece"],
        _ => [Picture(record, 0), Picture(record, 180)],
    };

    /// <summary>The pictures of the type that the content lacks.</summary>
    public static List<string> MissingPictures(Properties.Properties record, ContentStore content) =>
        [.. PicturesOf(record).Where(picture => !content.Exists($"art/{picture}.svg"))];

    /// <summary>A sprite of a town picture in world units, its anchor on the node's place.</summary>
    public static Sprite Standing(string picture)
    {
        var sprite = new Sprite(picture);
        var asset = sprite.Asset!;
        sprite.Size = asset.Size / PixelsPerUnit;
        var anchor = asset.Anchor ?? new Vector2(asset.Size.X / 2, asset.Size.Y);
        sprite.Pivot = new Vector2(anchor.X / asset.Size.X, 1 - (anchor.Y / asset.Size.Y));
        return sprite;
    }

    /// <summary>World units from a picture's anchor up to its top.</summary>
    public static float HeightAboveAnchor(string picture, ContentStore content)
    {
        var asset = content.Sprite(picture);
        return (asset.Anchor?.Y ?? asset.Size.Y) / PixelsPerUnit;
    }
}
