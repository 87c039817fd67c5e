namespace Pebblemoor.CoreGame.Rules;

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
        if (inventory.Item.FindItem(rainbowCoord) is { } item)
            scene.StartRoutine(Steps(new FiringItem(item, config.FlyingRocketSortingOrder + 1)));
        else
            callback();

        IEnumerator<Wait> Steps(FiringItem rainbow)
        {
            rainbow.Animation.Play(SkeletonAnimationNames.RAINBOW_ACTIVE_START);
            rainbow.Animation.AddToPlayList(SkeletonAnimationNames.RAINBOW_ACTIVE_IDLE, loop: true);
            coreSfxManager.PlayRainbowSFX();

            var markers = new Dictionary<Int2, RainbowTargetController>();
            var simpleHitCoords = new HashSet<Int2>();
            var showing = 0;
            foreach (var cell in InRandomOrder(cells).Where(inventory.Item.HasCoord))
            {
                showing++;
                markers[cell] = rainbowController.CreateTarget(rainbowCoord, cell);
                markers[cell].AttackTarget();
                if (isCombination && IsHeld(cell))
                    simpleHitCoords.Add(cell);
                (simpleHitCoords.Contains(cell) ? BeadShowItem : showItem)(cell, () => showing--);
                yield return Wait.Seconds(config.RainbowDelay);
            }

            while (showing > 0)
                yield return Wait.Frame;

            foreach (var cell in InRandomOrder(cells))
            {
                markers.GetValueOrDefault(cell)?.TargetExplosion();
                (simpleHitCoords.Contains(cell) ? BeadHitSlot : hitSlot)(cell, hasCarpet);
                yield return Wait.Frame;
            }

            effects.BurstRainbow(rainbowCoord);
            slotHitHandler.SimpleHit(rainbowCoord, hasCarpet);
            rainbow.RestoreIfSpared(inventory);
            callback();
        }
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
        {
            var cell = Utils.Random(left);
            left.Remove(cell);
            yield return cell;
        }
    }

    private List<Int2> FindCoordsToHit() => colorPicker.FindBeadsWithTheColor(colorPicker.GetRelatedBeadColor());

    private bool IsHeld(Int2 cell) =>
        inventory.StaticItem.FindStaticItem(cell) is { StaticItem.BlockMatching: false }
        || inventory.Item.FindItemAddOn(cell) is { ItemAddOn.BlockParentItemForRainbowCombinationHit: true };
}
