/*
 * Finds piece designs by colour or type in lists that whoever creates the record must fill. Most
 * named properties pass a fixed key to a lookup, which scans its list again on each read and
 * returns the first match. A design that is missing from its list therefore shows only when it is
 * asked for, as an ArgumentOutOfRangeException. The layered variants are copies, so reading them
 * leaves the stored designs unchanged.
 */
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Config;

/// <summary>The catalogue of piece designs.</summary>
public sealed record Items
{
    public required List<Item> Beads { get; init; }

    public required List<Item> ExplosiveItems { get; init; }

    public required Item Doughnut { get; init; }

    public required Item Cherry { get; init; }

    public required Item Cookie { get; init; }

    public required Item Pistachio { get; init; }

    public required ItemAddOn Ice1 { get; init; }

    public required List<StaticItem> Obstacles { get; init; }

    /// <summary>They alternate like the squares of a chessboard.</summary>
    public required List<Tile> Tiles { get; init; }

    public Item BlueBead => GetItemByColor(BeadColor.Blue);
    public Item YellowBead => GetItemByColor(BeadColor.Yellow);
    public Item RedBead => GetItemByColor(BeadColor.Red);
    public Item PinkBead => GetItemByColor(BeadColor.Pink);
    public Item PurpleBead => GetItemByColor(BeadColor.Purple);
    public Item GreenBead => GetItemByColor(BeadColor.Green);

    public Item Rainbow => GetExplosiveItem(ExplosiveItemType.Rainbow);
    public Item Rocket => GetExplosiveItem(ExplosiveItemType.Rocket);
    public Item HorizontalLineBlaster => GetExplosiveItem(ExplosiveItemType.HorizontalLineBlaster);
    public Item VerticalLineBlaster => GetExplosiveItem(ExplosiveItemType.VerticalLineBlaster);
    public Item Bomb => GetExplosiveItem(ExplosiveItemType.Bomb);

    public StaticItem Suds => GetObstacle(StaticItemType.Suds);
    /// <summary>
    /// The copy has layer 1 whatever the listed design says. Each read makes a new record, equal to
    /// the last by value but not the same object.
    /// </summary>
    public StaticItem Chain1 => GetObstacle(StaticItemType.Chain) with { Layer = 1 };
    public StaticItem Chain2 => Chain1 with { Layer = 2 };
    /// <summary>
    /// Only the layer differs from Ice1, which is handed out just as it was configured.
    /// </summary>
    public ItemAddOn Ice2 => Ice1 with { Layer = 2 };

    public Item GetItemByColor(BeadColor color) =>
        Beads.Find(bead => bead.BeadColor == color) ?? throw new ArgumentOutOfRangeException(nameof(color), color, null);

    /// <summary>The item that a surprise box, an offer or an event names; these never name a bead.</summary>
    public Item GetItemByType(ItemType itemType, ExplosiveItemType explosiveItemType = ExplosiveItemType.None) => itemType switch
    {
        ItemType.Cookie => Cookie,
        ItemType.DropDown => Doughnut,
        ItemType.ExplosiveItem => GetExplosiveItem(explosiveItemType),
        _ => throw new ArgumentOutOfRangeException(nameof(itemType), itemType, null),
    };

    /// <summary>
    /// LineBlaster stands for either direction and is drawn at random, so two calls may differ. Any
    /// other type, None included, must be in the list or the call throws.
    /// </summary>
    public Item GetExplosiveItem(ExplosiveItemType explosiveItemType) => explosiveItemType == ExplosiveItemType.LineBlaster
        ? GetRandomLineBlaster()
        : ExplosiveItems.Find(item => item.explosiveItemType == explosiveItemType)
            ?? throw new ArgumentOutOfRangeException(nameof(explosiveItemType), explosiveItemType, null);

    /// <summary>
    /// Both designs are looked up before the draw, so both must be in the list although only one is
    /// returned.
    /// </summary>
    public Item GetRandomLineBlaster() => Utils.Random(new List<Item> { VerticalLineBlaster, HorizontalLineBlaster });

    public StaticItem GetObstacle(StaticItemType staticItemType) =>
        Obstacles.Find(obstacle => obstacle.StaticItemType == staticItemType)
        ?? throw new ArgumentOutOfRangeException(nameof(staticItemType), staticItemType, null);

    /// <summary>The obstacle that a surprise box names, which can only be a chain.</summary>
    public StaticItem GetStaticItemByType(StaticItemType staticItemType, int layer) => staticItemType == StaticItemType.Chain
        ? layer == 1 ? Chain1 : Chain2
        : throw new ArgumentOutOfRangeException(nameof(staticItemType), staticItemType, null);

    public ItemAddOn GetItemAddOnByType(ItemAddOnType itemAddOnType, int layer) => itemAddOnType == ItemAddOnType.Ice
        ? layer == 1 ? Ice1 : Ice2
        : throw new ArgumentOutOfRangeException(nameof(itemAddOnType), itemAddOnType, null);

    /// <summary>
    /// The two directions are separate entries, so an even draw gives a line blaster two times in
    /// four. Each call builds a new list, which the caller may change.
    /// </summary>
    public List<Item> GetBonusTimeExplosiveItems() => [Bomb, Rocket, VerticalLineBlaster, HorizontalLineBlaster];
}
