/*
 * Flies one war head along a path that was settled before launch. Awake builds its look at the
 * starting cell, and Start chains the whole flight into one sequence: wait, fly to each cell and
 * strike it, report arrival, then glide onward while fading and destroy the node. The callback
 * tells the blaster that this flight's hits are done; the fade that follows holds nothing up.
 */
using Autofac;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Explosives.Blasters;

/// <summary>One half of a line blaster in flight, which hits each cell as it gets there.</summary>
public sealed class BlasterWarHeadController(
    OrderedMap<SlotData, SlotHitData> slotsToHit,
    Int2 startingCoord,
    Side direction,
    bool shouldStopOnDestination,
    Action callback,
    SlotHitHandler slotHitHandler,
    BlastEffects effects,
    ExplosiveItemsConfig config,
    LayoutsConfig layouts) : Node("WarHead")
{
    private const string RigName = "effects/war-head";

    private static readonly TrailStyle Flame = new("effects/beam") { Width = 150, Life = 0.3f, Color = Color.Parse("#ffb03c") };
    /// <summary>
    /// Static fields are initialised in the order they are written, so this copy of Flame must stay
    /// below it.
    /// </summary>
    private static readonly TrailStyle Core = Flame with { Width = 70, Life = 0.24f, Color = Color.White, Additive = true };

    protected override void Awake()
    {
        Sorting = new Sorting(SortingLayer.World, config.FlyingRocketSortingOrder);
        WorldPosition = layouts.PositionOf(startingCoord);
        Rotation = direction.ToAngle();
        Add(new Trail(Flame));
        Add(new Trail(Core));
        Add(new Rig(RigName));
        Add(new Particles(RigName, "sparks") { Interval = config.LineBlastDelay }).Play();
    }

    protected override void Start()
    {
        // With no cells there is no arrival to wait for, so the callback runs here, and Arrive is
        // left out of the sequence below. Either way it runs once.
        if (slotsToHit.Count == 0)
            callback();

        var (flight, end) = (this.Sequence().Wait(config.LineBlastInitialDelay), WorldPosition);
        foreach (var (slot, hit) in slotsToHit)
        {
            // Each step reads the slot and hit of its own loop turn, so the strikes keep the
            // path's order and land as the war head reaches each cell.
            flight.Then(() => FlyTo(slot.Position, config.LineBlastDelay)).Call(() => Strike(slot.Coord, hit));
            end = slot.Position;
        }

        if (slotsToHit.Count > 0)
            flight.Call(Arrive);

        // The glide covers this many slot widths in as many step delays. An offset of 2 means two
        // widths in two delays.
        var cellsOnward = config.LineBlastDelayWarHeadMoveOffset;
        flight
            .Then(() => FlyTo(end + (Vector2)direction.ToInt2() * cellsOnward * layouts.SlotSize.X, config.LineBlastDelay * cellsOnward))
            .With(() => this.FadeTo(0, config.LineBlastDelay * cellsOnward, Ease.InQuad))
            .OnComplete(Destroy);
    }

    private Tween FlyTo(Vector2 position, float seconds) => this.MoveToWorld(position, seconds, config.LineBlastWarHeadEasing);

    private void Strike(Int2 coord, SlotHitData hit)
    {
        effects.Scorch(coord);
        slotHitHandler.Handle(coord, hit);
    }

    /// <summary>
    /// Runs after the last strike, so what that strike queued is in place when the callback resumes
    /// the firing queue. A stopped war head then flashes on its last cell and loses its trails, rig
    /// and sparks, while the bare node finishes the sequence and is destroyed by it. The last key
    /// exists because Arrive is added for non-empty paths alone.
    /// </summary>
    private void Arrive()
    {
        callback();
        if (!shouldStopOnDestination)
            return;
        effects.FlashMuzzle(slotsToHit.Keys.Last().Coord);
        DestroyChildren();
    }

    /// <summary>Launches a war head.</summary>
    public sealed class Factory(ILifetimeScope scope)
        : Factory<OrderedMap<SlotData, SlotHitData>, Int2, Side, bool, Action, BlasterWarHeadController>(scope);
}
