using Pebblemoor.Town.Inhabitants.Cars;

namespace Pebblemoor.Tools;

/// <summary>Cars of every kind driving the full town's car roads among its buildings, close up and from further off.</summary>
/// <remarks>The cars are put on the roads here as the spawner puts them: random tiles of each network and a start heading there.</remarks>
public sealed class TownCarsPage : IGalleryPage
{
    private const int Cars = 20;

    public void Play(IShots shots)
    {
        using var full = FullTown.Start(decorations: 200);
        var roads = RoadManager.Instance!;
        if (RoadAcquireManager.Instance is null)
            full.Scene.Add(new Node("lanes")).Attach(new RoadAcquireManager(new Lazy<GroundLayer>(() => GroundLayer.Instance!)));

        var placed = new List<Car>();
        var networks = roads.CarRoadComponentRoots.ToList();
        var total = networks.Sum(network => network.Size);
        foreach (var network in networks)
        {
            var count = Math.Min(network.Size, (int)MathF.Ceiling((float)Cars * network.Size / total));
            foreach (var cell in roads.GetInitilizingPositions(network.ComponentId, count, RoadManager.CAR_ROAD_TYPE))
            {
                var node = full.Scene.Add(CarTemplates.Make(CarTemplates.Kinds[placed.Count % CarTemplates.Kinds.Count]));
                var car = node.Get<Car>()!;
                car.Setup(cell, roads.GetAppropriateDirection(cell));
                placed.Add(car);
            }
        }

        full.Run(3);
        var iso = IsoWorldManager.Instance!;
        foreach (var (amount, name) in new[] { (TownCamera.MinZoom, "close"), (7f, "far") })
        {
            ZoomHandler.Instance!.SetZoom(0, amount);
            var busiest = placed.OrderByDescending(car => placed.Count(other => (other.Position - car.Position).Magnitude < 36)).First();
            CameraMoveHandler.Instance!.Move(iso.IsoToCart(busiest.Position));
            full.Run(0.6f);
            shots.Take($"town-cars-{name}", full.Stage);
        }
    }
}
