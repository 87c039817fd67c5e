/*
 * Turns a planned list of hops into one tween that carries an item's view to its slot and ends in
 * a bounce and an idle clip. ApplyGravityAnimation starts the tween, Advance places the item at
 * each step, and Land finishes. They share _fall, the current run: a new fall replaces it and
 * Release clears it, after which the older tween leaves the view alone. MoveToDestinationSlot can
 * land the item early.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Gravity;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Generators;

namespace Pebblemoor.Pieces.Animation;

/// <summary>Animates an item's fall along its planned path, and its landing.</summary>
public sealed class ItemGravityController(ItemFacade item, Inventory inventory, AnimationsConfig animationsConfig)
{
    private const float FarAway = 100;

    private Fall? _fall;

    private AnimationConfig HopTiming => animationsConfig.ItemGravityAnimation;

    /// <summary><paramref name="callback"/> runs when the time of the fall is over, whatever has become of the item.</summary>
    public void ApplyGravityAnimation(
        IReadOnlyList<TransportData> transportHistory,
        bool hasInitialPosition,
        Vector2 initialPosition,
        Int2 destSlotCoord,
        Action callback)
    {
        var slot = inventory.Slot.GetSlot(destSlotCoord);
        // Must be read before the item is added to the destination slot below, which changes its
        // parent and position.
        var start = hasInitialPosition ? initialPosition : item.WorldPosition;
        var fall = _fall = new Fall(transportHistory, start, slot.Position, inventory.Item.GetItem(item.ItemDataHolder.Index).Layer);
        // From here positions are relative to the destination slot: a start at (2, 5) over a slot
        // at (2, 3) becomes (0, 2).
        slot.Facade.Add(item).Position = start - slot.Position;
        item.VisibleArea = hasInitialPosition ? AreaPastEntrance(transportHistory) : null;
        foreach (var hop in transportHistory)
            GeneratorAt(hop)?.PlayExportAnimation();

        var hops = transportHistory.Count;
        // The tweened value counts hops, so three hops run from 0 to 3 over three times the hop
        // duration.
        item.TweenValue(0, hops, hops * HopTiming.Duration, progress => Advance(fall, progress)).OnComplete(() =>
        {
            // Fails when the fall was replaced, released or already landed, so nothing lands
            // twice.
            if (_fall == fall)
                Log.Guard(Land);
            callback();
        });
    }

    /// <summary>Puts the item at once where the board has it, landing it if it is still falling.</summary>
    public void MoveToDestinationSlot()
    {
        inventory.Slot.GetSlotByItemIndex(item.ItemDataHolder.Index).Facade.Add(item).Position = Vector2.Zero;
        if (_fall is not null)
            Land();
    }

    /// <summary>A running fall no longer touches the view.</summary>
    internal void Release()
    {
        if (_fall is { Path: [.., var last] })
            GeneratorAt(last)?.StopExportAnimation();

        _fall = null;
        item.VisibleArea = null;
    }

    /// <summary>All of the world on the board's side of the edge across which a new item enters.</summary>
    private static Rect? AreaPastEntrance(IReadOnlyList<TransportData> path)
    {
        foreach (var hop in path)
        {
            // The area's near edge lies half a cell behind the entrance cell: for a move of (0,
            // -1) into (3, 5) the centre is at y -94.5 and the top at 5.5. Approach hops are
            // skipped, as they come before the entrance.
            if (!hop.IsApproach)
                return Rect.Around(hop.Destination + (Vector2)hop.MoveDirection.ToInt2() * (FarAway - 0.5f), new Vector2(2 * FarAway));
        }

        return null;
    }

    private static string? FallClip(Side direction) => direction switch
    {
        Side.Null => null,
        Side.Right or Side.Left => SkeletonAnimationNames.GravityHorizontal,
        _ => SkeletonAnimationNames.GravityVertical,
    };

    private static string? BounceClip(Side direction) => direction switch
    {
        Side.Null => null,
        Side.Right => SkeletonAnimationNames.BounceRight,
        Side.Left => SkeletonAnimationNames.BounceLeft,
        _ => direction.Y() > 0 ? SkeletonAnimationNames.BounceUp : SkeletonAnimationNames.BounceDown,
    };

    private void Advance(Fall fall, float progress)
    {
        if (_fall != fall || fall.Path.Count == 0)
            return;

        // At the very end of three hops progress is 3, past the last index; the clamp keeps index
        // 2, and progress minus index is then 1, the end of that hop.
        var index = Math.Min((int)progress, fall.Path.Count - 1);
        var hop = fall.Path[index];
        // Hop starts at -1, so the first step counts as a change too and plays the first clip.
        if (index != fall.Hop)
        {
            fall.Hop = index;
            // Once a hop that is no approach lies behind, the item has crossed the entrance edge
            // and needs no clipping.
            if (index > 0 && !fall.Path[index - 1].IsApproach)
                item.VisibleArea = null;
            if (ClipAtLayer(FallClip(hop.MoveDirection), fall.Layer) is { } clip)
                item.EntitySkeletonAnimationController.Play(clip);
        }

        var from = index == 0 ? fall.Start : fall.Path[index - 1].Destination;
        // Easing applies to each hop separately; subtracting the slot's position makes the world
        // point local.
        item.Position = Vector2.Lerp(from, hop.Destination, HopTiming.Easing.Apply(progress - index)) - fall.End;
    }

    private void Land()
    {
        // Kept in a local because Release clears the field. Releasing before OnGravityFinished
        // also means that a fall begun there would not be wiped.
        var fall = _fall!;
        Release();
        item.Position = Vector2.Zero;
        if (fall.Path is [.., var last] && ClipAtLayer(BounceClip(last.MoveDirection), fall.Layer) is { } bounce)
            item.EntitySkeletonAnimationController.Play(bounce);
        if (ClipAtLayer(SkeletonAnimationNames.Idle, fall.Layer) is { } idle)
            item.EntitySkeletonAnimationController.AddToPlayList(idle, loop: true);

        item.OnGravityFinishedStrategy.OnGravityFinished();
    }

    /// <summary>Null when the rig has no such clip: the item then falls without it.</summary>
    private string? ClipAtLayer(string? name, int layer) => $"{name}_{layer}" is var clip && item.Rig.HasClip(clip) ? clip : null;

    private GeneratorController? GeneratorAt(TransportData hop) =>
        !hop.IsApproach && inventory.CoordToGenerator.TryGetValue(hop.DestinationCoord, out var generator)
            ? generator.GeneratorController
            : null;

    private sealed class Fall(IReadOnlyList<TransportData> path, Vector2 start, Vector2 end, int layer)
    {
        public IReadOnlyList<TransportData> Path => path;

        public Vector2 Start => start;

        public Vector2 End => end;

        public int Layer => layer;

        public int Hop { get; set; } = -1;
    }
}
