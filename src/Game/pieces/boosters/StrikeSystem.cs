/*
 * Shares the course of a strike between the hammers, which supply the rig, the sound and the
 * reach. Operate starts the swing, and Strike runs when the rig reports the blow, sorting the
 * reached cells into explosives to fire and a pattern of plain hits.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Swings a hammer at the tapped cell, and at the blow hits the cells that it reaches.</summary>
public abstract class StrikeSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory,
    Scene scene) : ISystem
{
    protected abstract string RigName { get; }

    protected Inventory Inventory => inventory;

    public void Operate(Action? callback = null)
    {
        // A slot must have been tapped before this runs. It is kept in a local, so a later tap
        // cannot move the blow.
        var slot = interactionData.TappedSlot!;
        PlaySound();
        scene.Add(new HammerController(RigName, slot.Position, () => Strike(slot.Coord)));
    }

    protected abstract void PlaySound();

    /// <summary>The cells that a blow reaches, the tapped one first.</summary>
    protected abstract IEnumerable<Int2> Reach(Int2 tapped);

    private void Strike(Int2 tapped)
    {
        var pattern = new Pattern { IsExplosive = true };
        foreach (var coord in Reach(tapped))
        {
            var hasCarpet = inventory.Slot.GetSlot(coord).HasCarpet;
            if (FindFirable(coord) is { } kind)
                gamePlayData.AddExplosiveItemToHit(coord, kind, hasCarpet, countAsTarget: true, isBonusSystem: false);
            else
                pattern.MainNodes.Add(coord);
        }

        // When each reached cell holds a firable item the pattern stays empty and is not added.
        if (pattern.MainNodes.Count > 0)
            gamePlayData.MatchedBeadPatterns.Add(pattern);
        // Comes last, so that the Hit state finds its data filled in.
        levelStates.ChangeState(GameState.Hit);
    }

    /// <summary>
    /// Null means a plain hit: no item, not an explosive one, or one held by a static item or a
    /// blocking add-on. An item without an add-on passes the last test.
    /// </summary>
    private ExplosiveItemType? FindFirable(Int2 coord) =>
        inventory.Item.FindItem(coord) is { Item: { ItemType: ItemType.ExplosiveItem } item }
        && !inventory.StaticItem.CoordToStaticItem.ContainsKey(coord)
        && inventory.Item.FindItemAddOn(coord) is not { ItemAddOn.BlockParentItemHit: true }
            ? item.explosiveItemType
            : null;
}
