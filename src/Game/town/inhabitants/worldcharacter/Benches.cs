using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>The benches of the town's walkways, each a seat that the minds may choose.</summary>
/// <remarks>A bench shows, and can be chosen, only while the walkway in front of it is laid: those of a locked area's walkway come when
/// the area opens.</remarks>
public sealed class Benches : Node
{
    private readonly List<(TownSeats.Seat Seat, Node Bench)> _benches = [];

    public Benches(TownSeats seats)
        : base("Benches")
    {
        Seats = seats;
    }

    public TownSeats Seats { get; }

    public IEnumerable<SittingPlace> Places => _benches.Select(entry => entry.Bench.Get<SittingPlace>()!);

    /// <summary>Shows the benches whose walkway the ground has now.</summary>
    public void Refresh()
    {
        var ground = GroundLayer.Instance;
        foreach (var (seat, bench) in _benches)
            bench.IsActive = ground is not null && IsWalkway(ground.GetTileAt(seat.Walkway));
    }

    protected override void Awake()
    {
        var iso = IsoWorldManager.Instance ?? throw new InvalidOperationException("The benches need the town's grid.");
        foreach (var seat in Seats.Seats)
        {
            var bench = Add(Bench(seat, iso));
            // Drawn as a decoration of one cell would be at its cell, so that the one who sits on it, a little further forward, is
            // drawn in front of it.
            bench.Get<IsoObject>()!.ChangePosition(seat.Cell, 3.5);
            _benches.Add((seat, bench));
        }

        Refresh();
        if (GroundLayer.Instance is not { } ground)
            return;
        ground.SubscribeForSetupComplete(Refresh);
        ground.addRoadEvent += OnRoadChanged;
        ground.deleteRoadEvent += OnRoadChanged;
    }

    protected override void OnDestroy()
    {
        if (GroundLayer.Instance is not { } ground)
            return;
        ground.addRoadEvent -= OnRoadChanged;
        ground.deleteRoadEvent -= OnRoadChanged;
    }

    private static bool IsWalkway(TileAbs tile) => tile.type == TileType.Road && tile.subType == RoadTiles.Walkway;

    private static Node Bench(TownSeats.Seat seat, IsoWorldManager iso)
    {
        var at = iso.IsoToCart(seat.SeatPoint);
        var bench = new Node($"Bench {seat.X} {seat.Y}") { Position = at };
        var art = bench.Add(BuildingArt.Standing(seat.Art));
        art.Position = iso.IsoToCart(seat.Cell) - at;
        bench.Add(new Node("Facing") { Position = iso.IsoToCart(seat.FacingPoint) - at });
        bench.Attach(new SittingPlace { directionFromOrigin = bench.Children[^1] });
        bench.Attach(new IsoObject { Size = new Point2INT(1, 1), DynamicLayering = false });
        return bench;
    }

    private void OnRoadChanged(Point2INT cell, TileAbs tile)
    {
        if (_benches.Exists(entry => entry.Seat.Walkway == cell))
            Refresh();
    }
}
