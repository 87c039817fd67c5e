using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Hits.Floor;

namespace Pebblemoor.Rules.Hits;

/// <summary>The one entry through which a cell is hit; it decides what on the cell, and beside it, is struck, and in which order.</summary>
public sealed class SlotHitHandler(
    Inventory inventory,
    GamePlayData gamePlayData,
    LevelData levelData,
    WallHitHandler wallHitHandler,
    OilHitHandler oilHitHandler,
    CarpetHitHandler carpetHitHandler,
    ItemHitHandlers itemHitHandlers,
    ObstacleHitHandlers obstacleHitHandlers)
{
    public void Handle(Int2 coord, SlotHitData slotHitData)
    {
        if (!levelData.HasCurrentRegionCoord(coord))
            return;

        var slot = inventory.Slot.GetSlot(coord);
        var obstacle = inventory.StaticItem.FindStaticItem(coord)?.StaticItem;
        if (!TakesHit(coord, slotHitData))
        {
            if (slotHitData.ContainsCarpet && obstacle is null)
                carpetHitHandler.Handle(coord);

            return;
        }

        if (slotHitData.IsExplosive && slot.HasWall)
            wallHitHandler.Handle(coord, slotHitData.SidesToExplode);

        if (slot.HasOil)
            oilHitHandler.Handle(coord);

        if (obstacle is not null)
            HitObstacle(coord, obstacle, slotHitData);
        else
            HitOpenCell(slot, slotHitData);
    }

    /// <summary>Removes an explosive item without firing it, also from a cell that has been hit.</summary>
    public void SimpleHit(Int2 coord, bool hasCarpet) => Handle(coord, new() { ContainsCarpet = hasCarpet, IgnoreExplosiveItem = true });

    /// <summary>Hits the cell as a match does.</summary>
    public void Hit(Int2 coord, bool hasCarpet) => Handle(coord, new() { ContainsCarpet = hasCarpet, HasSideHit = true });

    public void RocketHit(Int2 coord, bool hasCarpet) =>
        Handle(coord, new() { ContainsCarpet = hasCarpet, IsRocketTargetHit = true, IsExplosive = true });

    public void ExplosiveHit(Int2 coord, bool hasCarpet, IReadOnlyList<Side> sidesToExplode) =>
        Handle(coord, new() { ContainsCarpet = hasCarpet, HasSideHit = true, IsExplosive = true, SidesToExplode = sidesToExplode });

    public void RainbowHit(Int2 coord, bool hasCarpet) =>
        Handle(coord, new() { ContainsCarpet = hasCarpet, IgnoreExplosiveItem = true, IsExplosive = true });

    /// <summary>Ends the view of a temporary item; its record is the caller's business.</summary>
    public void HitByIndex(int index) => inventory.Item.IndexToItem.GetValueOrDefault(index)?.Facade.HitStrategy.Hit();

    /// <summary>A cell is hit once a pass, unless the hit has a right of its own.</summary>
    private bool TakesHit(Int2 coord, SlotHitData hit) =>
        hit.ShouldIgnoreAlreadyHitOnCoord || gamePlayData.AlreadyHitCoords.Add(coord) || hit.IgnoreExplosiveItem || hit.IsRocketTargetHit;

    /// <summary>An obstacle takes the whole hit, even when it breaks; only a breaking chain lets carpet through.</summary>
    private void HitObstacle(Int2 coord, StaticItem obstacle, SlotHitData hit)
    {
        obstacleHitHandlers.Hit(coord, obstacle.StaticItemType, hit);
        if (hit.ContainsCarpet && obstacle.StaticItemType == StaticItemType.Chain && !inventory.StaticItem.HasCoord(coord))
            carpetHitHandler.Handle(coord);
    }

    private void HitOpenCell(SlotData slot, SlotHitData hit)
    {
        var hasItem = inventory.Item.HasCoord(slot.Coord);
        if (hasItem)
            itemHitHandlers.Hit(slot.Coord, hit);

        if (hit.ContainsCarpet)
            carpetHitHandler.Handle(slot.Coord);

        if (hasItem && hit.HasSideTouch)
            ReachNeighbours(slot, obstacleHitHandlers.TrySideTouch);

        if (hasItem && hit.HasSideHit)
            ReachNeighbours(slot, TrySideHit);
    }

    private bool TrySideHit(Int2 coord) =>
        inventory.StaticItem.HasCoord(coord) ? obstacleHitHandlers.TrySideHit(coord) : itemHitHandlers.TrySideHit(coord);

    private void ReachNeighbours(SlotData slot, Func<Int2, bool> tryHit)
    {
        foreach (var neighbour in slot.StraightAdjacentSlots.Values)
        {
            if (!gamePlayData.AlreadyHitCoords.Contains(neighbour) && levelData.HasCurrentRegionCoord(neighbour) && tryHit(neighbour))
                gamePlayData.AlreadyHitCoords.Add(neighbour);
        }
    }
}
