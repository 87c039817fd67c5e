namespace Pebblemoor.Tools;

/// <summary>What a level is made of, in the terms in which levels are compared.</summary>
public static class LevelTraits
{
    public static HashSet<Mechanic> Mechanics(this LevelModel level) => [.. Enum.GetValues<Mechanic>().Where(level.Has)];

    public static bool IsExplosive(this TargetItem goal) =>
        goal is TargetItem.Rocket or TargetItem.Bomb or TargetItem.Rainbow or TargetItem.RainbowRocketLineblasterBomb;

    public static bool Holds(this BoardSlot cell, StaticItemType obstacle) => cell.StaticItem?.StaticItemType == obstacle;

    public static bool Holds(this BoardSlot cell, ItemType item) => cell.Item?.ItemType == item;

    /// <summary>Whether a generator or a surprise box of these regions can bring in such an item.</summary>
    public static bool Supplies(this LevelModel level, ItemType item, IEnumerable<LevelRegion> regions) => regions.Any(region =>
        level.Generators.Exists(it => it.GeneratorItems.Exists(drop => drop.Item == item) && region.SlotsCoord.Contains(it.Coord))
        || region.SurpriseBoxesContents.Exists(box => box.Contents.Exists(gift => gift.ItemType == item)));

    /// <summary>A text that two levels share when their slots form the same shape.</summary>
    public static string Outline(this LevelModel level) => Picture(level, _ => "o");

    /// <summary>A text that two levels share when the same pieces stand on the same slots, whatever their layers and the beads.</summary>
    public static string Layout(this LevelModel level) => Picture(level, cell =>
        $"{cell.StaticItem?.StaticItemType}{(cell.Item is { IsBead: false } item ? item.ItemType : null)}{cell.ItemAddOn?.ItemAddOnType}"
        + $"{(cell.HasCarpet ? "=" : "")}{(cell.HasOil ? "~" : "")},");

    private static string Picture(LevelModel level, Func<BoardSlot, string> describe) =>
        string.Join('\n', level.Rows.Select(row => string.Concat(row.Slots.Select(cell => cell.IsSlot ? describe(cell) : "-"))));

    private static bool Has(this LevelModel level, Mechanic mechanic) => mechanic switch
    {
        Mechanic.Ice => level.Slots.Any(cell => cell.ItemAddOn is not null),
        Mechanic.Cherry => Has(level, ItemType.Cherry),
        Mechanic.Cookie => Has(level, ItemType.Cookie),
        Mechanic.Pistachio => Has(level, ItemType.Pistachio),
        Mechanic.DropDown => level.GetDropDownsCount() > 0,
        Mechanic.Carpet => level.Slots.Any(cell => cell.HasCarpet),
        Mechanic.Oil => level.Slots.Any(cell => cell.HasOil),
        Mechanic.Wall => level.Walls.Count > 0,
        Mechanic.Portal => level.Portals.Count > 0,
        Mechanic.VisibleGenerator => level.Generators.Exists(generator => generator.HasExplicitGenerator),
        Mechanic.SidewaysGravity => level.Slots.Any(cell => cell.OutgoingGravityDirection.IsHorizontal()),
        Mechanic.UpwardGravity => level.Slots.Any(cell => cell.OutgoingGravityDirection == Side.Top),
        Mechanic.Regions => level.Regions.Count > 1,
        Mechanic.ExplosiveGoal => level.Targets.Exists(goal => goal.Type.IsExplosive()),
        _ => Enum.Parse<StaticItemType>(mechanic.ToString()) is var obstacle && level.Slots.Any(cell => cell.Holds(obstacle)),
    };

    private static bool Has(LevelModel level, ItemType item) =>
        level.Slots.Any(cell => cell.Holds(item)) || level.Supplies(item, level.Regions);
}
