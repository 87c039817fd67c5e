using Pebblemoor.Town.Inhabitants.Cars;

namespace Pebblemoor.Tests.Town.Inhabitants.Cars;

/// <summary>A bare stage whose scene holds the town's grid, a road network drawn as a map, and the lanes; the cars come from the pool's
/// templates.</summary>
/// <remarks>A map is rows joined by '|': row x holds the cells (x, 0), (x, 1), ... with 'c' a car road and '.' none.</remarks>
public sealed class CarTown : IDisposable
{
    public static readonly Point2INT Front = IsoWorldManager.Front;
    public static readonly Point2INT Back = IsoWorldManager.Back;
    public static readonly Point2INT Left = IsoWorldManager.Left;
    public static readonly Point2INT Right = IsoWorldManager.Right;

    public CarTown(string map, bool debugView = false)
    {
        Game = StageDriver.Bare(project => project.Single<WorldSpecifications>(), new SceneDefinition("Map", _ => { }));
        Game.Step();
        var rows = map.Split('|');
        var (width, height) = (Math.Max(rows.Length, 8), Math.Max(rows.Max(row => row.Length), 8));
        TileAbs TileAt(Point2INT cell) =>
            cell.x < rows.Length && cell.y >= 0 && cell.y < rows[cell.x].Length && rows[cell.x][cell.y] == 'c'
                ? new TileAbs(TileType.Road, RoadManager.CAR_ROAD_TYPE)
                : new TileAbs(TileType.Ground, 0);

        Iso = Game.Scene.Add(new Node("iso")).Attach(new IsoWorldManager());
        Roads = Game.Scene.Add(new Node("roads")).Attach(RoadManager.Over(width, height, TileAt));
        Roads.CreateRoadGraph();
        Lanes = Game.Scene.Add(new Node("lanes"))
            .Attach(new RoadAcquireManager(width, height, TileAt) { activeDebugView = debugView });
        Cars = Game.Scene.Add(new Node("cars") { Position = new Vector2(3, -2) });
        Game.Step();
    }

    public StageDriver Game { get; }

    public IsoWorldManager Iso { get; }

    public RoadManager Roads { get; }

    public RoadAcquireManager Lanes { get; }

    /// <summary>What the spawner hangs its cars under, away from the world's origin.</summary>
    public Node Cars { get; }

    /// <summary>A car of the kind from its template, in the scene but on no road.</summary>
    public Car Make(string kind = "taxi")
    {
        Game.Stage.MakeCurrent();
        return Game.Scene.Add(CarTemplates.Make(kind)).Get<Car>()!;
    }

    /// <summary>A car set up on the cell with the heading and then hung under <see cref="Cars"/>, as the spawner starts one.</summary>
    public Car Start(int x, int y, Point2INT heading, float speed = 1)
    {
        var car = Make();
        car.speed = speed;
        car.Setup(new Point2INT(x, y), heading);
        car.Node.SetParent(Cars);
        return car;
    }

    /// <summary>Where the car's body is drawn, as a fractional grid point.</summary>
    public Vector2 BodyAt(Car car) => Iso.CartToIso(car.Model!.WorldPosition);

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Log.Errors);
    }
}
