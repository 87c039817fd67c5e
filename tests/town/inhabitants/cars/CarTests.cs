using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.World.Effects;
using static Pebblemoor.Tests.Town.Inhabitants.Cars.CarTown;

namespace Pebblemoor.Tests.Town.Inhabitants.Cars;

/// <summary>Cars on the car roads: the legs they choose, a straight run tile by tile, turns and U-turns in their lane, and their
/// bodies from the pool's templates.</summary>
public sealed class CarTests
{
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void AStraightRunTakesOneOverSpeedSecondsATileOnTheLineHalfATileBehindTheCell(float speed, int framesATile)
    {
        using var town = new CarTown("c|c|c|c|c");
        var car = town.Start(0, 0, Front, speed);
        var changes = new List<long>();
        var last = car.Position;
        var offLine = 0f;
        town.Game.FramePlayed += () =>
        {
            if (car.Position != last)
                changes.Add(town.Game.Stage.Clock.Frame);
            last = car.Position;
            if (car.IsMoving)
            {
                var at = town.Iso.CartToIso(car.Node.WorldPosition);
                offLine = Math.Max(offLine, Math.Abs(at.Y));
                Assert.InRange(at.X, car.Position.x - 0.5f - 1e-3f, car.Position.x + 0.5f + 1e-3f);
            }
        };

        town.Game.RunUntil(() => car.Position == new Point2INT(4, 0) && !car.IsMoving, withinSeconds: 10 / speed);

        Assert.Equal(4, changes.Count);
        Assert.All(changes.Zip(changes.Skip(1), (a, b) => b - a), frames => Assert.InRange(frames, framesATile, framesATile + 1));
        Assert.True(offLine < 1e-3f, $"The car left the line y = 0 by {offLine} of a cell.");
    }

    [Fact]
    public void AQuarterTurnEndsACellOnWithTheModelNinetyLowerAndTheBodyStaysInItsLane()
    {
        // Along x from (0, 0) to (2, 0), then up y to (2, 2).
        using var town = new CarTown("c|c|ccc");
        var car = town.Start(0, 0, Front, speed: 2);
        var turns = new List<Point2INT>();
        car.OnChangeDirectionStart = turns.Add;
        var (cellAfterTurn, angleAfterTurn) = (default(Point2INT), 0f);
        var jump = new JumpMeter(town, car);
        town.Game.FramePlayed += () =>
        {
            if (car.direction == Left && turns.Count == 1 && cellAfterTurn == default)
                (cellAfterTurn, angleAfterTurn) = (car.Position, car.Model!.AngleZ);
        };

        Assert.Equal(225, car.Model!.AngleZ);
        town.Game.RunUntil(() => car.Position == new Point2INT(2, 2) && !car.IsMoving, withinSeconds: 10);

        Assert.Equal([Left, Right], turns);   // and at the end of the road, round again
        Assert.Equal((new Point2INT(2, 1), 135f), (cellAfterTurn, angleAfterTurn));

        // At a cell in half a second, stepping at the movers' rate, a body that keeps its lane moves a sixth of a cell or so a step,
        // never twice that, nor across the road, whose lanes lie 0.34 of a cell apart.
        Assert.True(jump.Largest < MostStep(speed: 2), $"The body jumped {jump.Largest} of a cell in a step.");
    }

    [Fact]
    public void ADeadEndTurnsBackInPlaceAndTheBodySwingsIntoTheOtherLane()
    {
        using var town = new CarTown("c|c|c|c");
        var car = town.Start(1, 0, Front, speed: 2);
        var lanes = new List<float>();
        var jump = new JumpMeter(town, car);
        town.Game.FramePlayed += () =>
        {
            if (car.IsMoving)
                lanes.Add(town.BodyAt(car).Y);
        };

        town.Game.RunUntil(() => car.direction == Back, withinSeconds: 5);
        Assert.Equal((new Point2INT(3, 0), 45f), (car.Position, car.Model!.AngleZ));
        town.Game.RunUntil(() => car.Position == new Point2INT(0, 0) && !car.IsMoving, withinSeconds: 5);

        // Up the road in the lane on its right, the half of the road towards -y; back down in the other half. The road's middle is
        // half a cell up from the cells' bottom corners, through which the car drives.
        Assert.All(lanes.Take(10), y => Assert.Equal(0.5f - Car.LaneShift, y, 3));
        Assert.All(lanes.TakeLast(10), y => Assert.Equal(0.5f + Car.LaneShift, y, 3));
        Assert.True(jump.Largest < MostStep(speed: 2), $"The body jumped {jump.Largest} of a cell in a step.");
    }

    [Fact]
    public void OnRoadsWithoutADeadEndNoCarEverTurnsBackAndCarsTurnAtTheJunctions()
    {
        // Roads along x = 0, 2, 4 and y = 0, 2, 4: every leg has junctions, and every tile has two ways or more.
        using var town = new CarTown("ccccc|c.c.c|ccccc|c.c.c|ccccc");
        var cars = new[] { town.Start(0, 1, Left, speed: 3), town.Start(2, 3, Right, speed: 3), town.Start(4, 4, Back, speed: 3) };
        var turns = new List<(Point2INT Cell, Point2INT From, Point2INT To)>();
        foreach (var car in cars)
            car.OnChangeDirectionStart = to => turns.Add((car.Position, car.direction, to));

        town.Game.Run(120);

        Assert.True(turns.Count > 30, $"Only {turns.Count} turns in two minutes.");
        Assert.DoesNotContain(turns, turn => turn.To == new Point2INT(-turn.From.x, -turn.From.y));
        Assert.Contains(turns, turn => town.Roads.GetNextIntersections(turn.Cell, RoadManager.CAR_ROAD_TYPE).Count > 2);
    }

    [Fact]
    public void ACarStopsAtTheOnlyJunctionOfALegAsWellAsAtItsEndAndSoTurnsIntoTheSideRoad()
    {
        // A road along x at y = 0 with one side road at (2, 0), up to (2, 2): the leg from (0, 0) has that one junction.
        using var town = new CarTown("c|c|ccc|c|c");
        var car = town.Start(0, 0, Front, speed: 3);
        var stops = new HashSet<Point2INT>();
        car.OnChangeDirectionStart = _ => stops.Add(car.Position);

        town.Game.RunUntil(() => car.Position.y == 2, withinSeconds: 60);

        Assert.Contains(new Point2INT(2, 0), stops);
    }

    [Fact]
    public void ACarWithNowhereToGoOrStoppedStaysWithoutRoutinesAndLetsTheEngineRest()
    {
        using var town = new CarTown("c....|.....|..c|..c|..c");
        var idle = town.Start(0, 0, Front);
        var stopped = town.Start(2, 2, Front);
        town.Game.Run(1.5f);
        Assert.True(stopped.IsMoving);
        stopped.StopMoving();
        var at = stopped.Node.WorldPosition;
        town.Game.Run(1);

        Assert.Equal((new Point2INT(0, 0), false, Car.IdleClip), (idle.Position, idle.IsMoving, idle.Model!.Clips.Current));
        Assert.Equal(town.Iso.IsoToCart(new Point2INT(0, 0)), idle.Node.WorldPosition);
        Assert.Equal((false, Car.IdleClip, at), (stopped.IsMoving, stopped.Model!.Clips.Current, stopped.Node.WorldPosition));
        Assert.Equal(double.PositiveInfinity, town.Game.Stage.SecondsUntilNextFrame);

        var arrived = 0;
        idle.Move(idle.Position, moveCamera: false, () => arrived++);
        Assert.Equal((1, false), (arrived, idle.IsMoving));
    }

    [Theory]
    [InlineData(1, 0, 225f, Figure.BackRight, false)]
    [InlineData(0, -1, 315f, Figure.FrontRight, false)]
    [InlineData(-1, 0, 45f, Figure.FrontRight, true)]
    [InlineData(0, 1, 135f, Figure.BackRight, true)]
    public void EachHeadingHasItsFixedFacingAndShowsTheSideOfTheCarThatFacesTheViewer(
        int x, int y, float angle, string view, bool mirrored)
    {
        using var town = new CarTown(".");
        foreach (var kind in CarTemplates.Kinds)
        {
            var car = town.Make(kind);
            car.SetDirection(new Point2INT(x, y));
            var model = car.Model!;
            Assert.Equal((angle, view, mirrored), (model.AngleZ, model.View, model.Mirrored));
            Assert.Equal(CarTemplates.RigOf(kind), model.Rig.Data.Name);
            Assert.True(model.Clips.HasClip(Car.DriveClip) && model.Clips.HasClip(Car.IdleClip), kind);
        }

        Assert.Throws<ArgumentException>(() => CarTemplates.Make("tractor"));
    }

    [Theory]
    [InlineData(1, 0, 0, 1, 135f)]
    [InlineData(1, 0, 0, -1, 315f)]
    [InlineData(0, 1, -1, 0, 45f)]
    [InlineData(0, 1, 1, 0, 225f)]
    [InlineData(-1, 0, 0, -1, -45f)]
    [InlineData(0, -1, 1, 0, 225f)]
    [InlineData(1, 0, -1, 0, 45f)]
    public void AModelTurnedFromOneFacingByTheTurnTableLandsOnTheFixedFacingOfTheNewHeading(
        int fromX, int fromY, int toX, int toY, float turned)
    {
        var angles = new Dictionary<Point2INT, float> { [Front] = 225, [Back] = 45, [Left] = 135, [Right] = 315 };
        var from = new Point2INT(fromX, fromY);
        var to = new Point2INT(toX, toY);

        Assert.Equal(turned, Car.TurnedAngle(angles[from], from, to));
        Assert.Equal(0, ((turned - angles[to]) % 360 + 360) % 360);
        Assert.Null(Car.TurnedAngle(225, Front, new Point2INT(1, 1)));
    }

    [Fact]
    public void TheContentCheckPassesTheCarsAndRefusesARigWithoutASideOrAClip()
    {
        var report = new CheckReport();
        new CarCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);
        Assert.Equal(CarTemplates.Kinds.Count, report.Figures["kinds of car"]);

        using var stage = new TownFixtures.ContentStage();
        stage.Write("rigs/cart.json", """{ "skins": { "se": {} }, "clips": { "drive": {} } }""");
        Assert.Equal(
            ["it has no skin \"ne\": a car is drawn from the front right and the back right, and mirrored for the rest",
                "it has no clip \"idle\", which every car plays"],
            CarCheck.FindProblems(stage.Content.Rig("cart")));
    }

    /// <summary>The largest step of a car's body between two frames, in cells, from the frame on which it first drives straight.
    /// </summary>
    // Twice a plain step at that speed, and less than the lanes' distance apart.
    private static float MostStep(float speed) => Math.Min(2 * speed / AmbientMotion.MoverStepsPerSecond, 0.34f);

    private sealed class JumpMeter
    {
        private Vector2? _last;

        public JumpMeter(CarTown town, Car car) => town.Game.FramePlayed += () =>
        {
            if (_last is null && !car.IsMoving)
                return;
            var now = town.BodyAt(car);
            Largest = Math.Max(Largest, _last is { } last ? Vector2.Distance(now, last) : 0);
            _last = now;
        };

        public float Largest { get; private set; }
    }
}
