using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Rainbows;

/// <summary>Runs a rainbow: it marks the beads of one colour one by one, hits them one a frame, and hits its own cell last.</summary>
public sealed class RainbowHitHandler(
    Scene scene,
    Inventory inventory,
    RainbowColorPicker colorPicker,
    RainbowController rainbowController,
    SlotHitHandler slotHitHandler,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config,
    ExplosiveItemAnimationsConfig animationsConfig)
{
    // The cells of each rainbow between the question for its timeout and its start.
    private readonly Dictionary<Int2, List<Int2>> _coordsToHit = [];

    /// <summary>Chooses the rainbow's cells, and gives the seconds that marking them takes.</summary>
    public float GetTimeout(Int2 rainbowCoord)
    {
        _coordsToHit[rainbowCoord] = FindCoordsToHit();
        return config.RainbowDelay * _coordsToHit[rainbowCoord].Count;
    }

    /// <param name="rainbowCoord">The rainbow's cell.</param>
    /// <param name="hasCarpet">Its hits spread carpet.</param>
    /// <param name="showItem">Shows a chosen cell, and reports when that is done.</param>
    /// <param name="hitSlot">Hits a chosen cell, given whether to spread carpet.</param>
    /// <param name="callback">Runs at the end, or at once when the rainbow is gone.</param>
    /// <param name="isCombination">The two actions replace the beads, so they are kept from beads that are chained or frozen.</param>
    public void Operate(
        Int2 rainbowCoord, bool hasCarpet, Action<Int2, Action> showItem, Action<Int2, bool> hitSlot, Action callback, bool isCombination)
    {
        var cells = _coordsToHit.Remove(rainbowCoord, out var chosen) ? chosen : FindCoordsToHit();
        if (inventory.Item.FindItem(rainbowCoord) is not { } item)
        {
            callback();
            return;
        }

        var rainbow = new FiringItem(item, config.FlyingRocketSortingOrder + 1);
        var firing = new Firing(rainbow, rainbowCoord, cells, hasCarpet, isCombination);
        scene.StartRoutine(ShowSlotsItem(firing, showItem).Concat(HitSlots(firing, hitSlot, callback)).GetEnumerator());
    }

    /// <summary>Swells the item on a cell.</summary>
    public void BeadShowItem(Int2 cell, Action done)
    {
        var swell = animationsConfig.ItemOnRainbowAnimation;
        inventory.Item.GetItem(cell).Facade.EntityTransformController.Scale(new Vector2(swell.Degree), swell, done);
    }

    /// <summary>Hits a cell that still holds its item, which returns to its size in case ice or a chain takes the hit.</summary>
    public void BeadHitSlot(Int2 cell, bool hasCarpet)
    {
        if (inventory.Item.FindItem(cell) is not { } item)
            return;
        item.Facade.Scale = Vector2.One;
        effects.Scorch(cell);
        slotHitHandler.Hit(cell, hasCarpet);
    }

    private static IEnumerable<Int2> InRandomOrder(List<Int2> cells)
    {
        var left = cells.ToList();
        while (left.Count > 0)
            yield return left.TakeRandom();
    }

    /// <summary>Ends when every cell has been marked and every show has reported, however short a show is.</summary>
    private IEnumerable<Wait> ShowSlotsItem(Firing firing, Action<Int2, Action> showItem)
    {
        firing.Rainbow.Animation.Play(SkeletonAnimationNames.RAINBOW_ACTIVE_START);
        firing.Rainbow.Animation.AddToPlayList(SkeletonAnimationNames.RAINBOW_ACTIVE_IDLE, loop: true);
        coreSfxManager.PlayRainbowSFX();

        var showing = 0;
        foreach (var cell in InRandomOrder(firing.Cells).Where(inventory.Item.HasCoord))
        {
            showing++;
            firing.Markers[cell] = rainbowController.CreateTarget(firing.Coord, cell);
            firing.Markers[cell].AttackTarget();
            if (firing.IsCombination && IsHeld(cell))
                firing.SimpleHitCoords.Add(cell);
            (firing.SimpleHitCoords.Contains(cell) ? BeadShowItem : showItem)(cell, OnItemShowFinished);
            yield return Wait.Seconds(config.RainbowDelay);
        }

        while (showing > 0)
            yield return Wait.Frame;

        void OnItemShowFinished() => showing--;
    }

    private IEnumerable<Wait> HitSlots(Firing firing, Action<Int2, bool> hitSlot, Action callback)
    {
        foreach (var cell in InRandomOrder(firing.Cells))
        {
            firing.Markers.GetValueOrDefault(cell)?.TargetExplosion();
            (firing.SimpleHitCoords.Contains(cell) ? BeadHitSlot : hitSlot)(cell, firing.HasCarpet);
            yield return Wait.Frame;
        }

        effects.BurstRainbow(firing.Coord);
        slotHitHandler.SimpleHit(firing.Coord, firing.HasCarpet);
        firing.Rainbow.RestoreIfSpared(inventory);
        callback();
    }

    private List<Int2> FindCoordsToHit() => colorPicker.FindBeadsWithTheColor(colorPicker.GetRelatedBeadColor());

    private bool IsHeld(Int2 cell) =>
        inventory.StaticItem.FindStaticItem(cell) is { StaticItem.BlockMatching: false }
        || inventory.Item.FindItemAddOn(cell) is { ItemAddOn.BlockParentItemForRainbowCombinationHit: true };

    /// <summary>One rainbow under way; several may run at once.</summary>
    private sealed record Firing(FiringItem Rainbow, Int2 Coord, List<Int2> Cells, bool HasCarpet, bool IsCombination)
    {
        public Dictionary<Int2, RainbowTargetController> Markers { get; } = [];

        /// <summary>The cells whose beads a combination hits plainly.</summary>
        public HashSet<Int2> SimpleHitCoords { get; } = [];
    }
}
