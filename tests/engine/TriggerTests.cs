namespace Pebblemoor.Tests;

/// <summary>Trigger colliders: who hears that two shapes begin and cease to overlap, and that without triggers nothing is done.</summary>
public sealed class TriggerTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _heard = [];

    public TriggerTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    // A bar 3 long beside a diamond of half-width 1: their rectangles meet in all but the third case, their shapes not in the fourth and
    // the sixth either; in the last they touch at a corner.
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1.6f, 0, 0, true)]
    [InlineData(1.6f, 0, 90, false)]
    [InlineData(2, 0.75f, 0, false)]
    [InlineData(1.5f, 1.5f, 45, true)]
    [InlineData(1.5f, 1.5f, -45, false)]
    [InlineData(2.5f, 0, 0, true)]
    public void AMovedTriggerHearsOfTheShapeItOverlapsNotOfItsRectangle(float x, float y, float turn, bool overlaps)
    {
        Add("house", new PolygonCollider { Points = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)] });
        var bar = Add("bar", new BoxCollider { Size = new(3, 0.2f), IsTrigger = true }, at: new(10, 10));
        _game.Step();
        Assert.Empty(_heard);

        (bar.Position, bar.Rotation) = (new(x, y), turn);
        _game.Step();
        Assert.Equal(overlaps ? ["bar meets house", "house meets bar"] : [], Drain());
    }

    [Fact]
    public void AnOverlapBeginsOnceAndEndsWhenEitherMovesAwayIsSwitchedOffDisabledOrDestroyed()
    {
        var deactivator = Add("deactivator", new BoxCollider { Size = new(1), IsTrigger = true }, at: new(5, 0));
        deactivator.Tag = "UnitDeactivator";
        var building = Add("building", new BoxCollider { Size = new(2) });
        var tags = new List<string?>();
        building.Get<Listener>()!.Met += other => tags.Add(other.Node.Tag);
        _game.Step();

        deactivator.Position = new(1.4f, 0);
        _game.Step();
        deactivator.Position = new(0.5f, 0);
        _game.Step();
        Assert.Equal(["building meets deactivator", "deactivator meets building"], Drain());
        Assert.Equal(["UnitDeactivator"], tags);

        // A plain collider that moves into a trigger that stands still is found too.
        building.Position = new(5, 0);
        _game.Step();
        building.Position = new(0, 0);
        _game.Step();
        Assert.Equal(["building leaves deactivator", "building meets deactivator", "deactivator leaves building",
            "deactivator meets building"], Drain());

        var collider = deactivator.Get<BoxCollider>()!;
        foreach (var (end, again) in new (Action End, Action Again)[]
        {
            (() => deactivator.IsActive = false, () => deactivator.IsActive = true),
            (() => collider.IsEnabled = false, () => collider.IsEnabled = true),
            (() => collider.IsTrigger = false, () => collider.IsTrigger = true),
        })
        {
            end();
            _game.Step();
            Assert.Equal(["building leaves deactivator", "deactivator leaves building"], Drain());
            again();
            _game.Step();
            Assert.Equal(["building meets deactivator", "deactivator meets building"], Drain());
        }

        deactivator.Destroy();
        _game.Step();
        Assert.Equal(["building leaves deactivator"], Drain());
    }

    [Fact]
    public void TheNearestHandlerAboveHearsAndPlainCollidersNeverHearOfEachOther()
    {
        var building = _game.Scene.Add(new Node("building"));
        building.Attach(new Listener(_heard, "building"));
        var view = building.Add(new Node("view") { Position = new(5, 0) });
        view.Attach(new BoxCollider { Size = new(2) });
        Add("wall", new BoxCollider { Size = new(2) }, at: new(8, 0));
        var cloud = Add("cloud", new BoxCollider { Size = new(1), IsTrigger = true }, at: new(-8, 0));
        _game.Step();

        building.Position = new(3, 0);
        _game.Step();
        Assert.Empty(_heard);

        // Moving the parent moves the view into the trigger: the view's collider is looked at, and its parent's handler hears.
        building.Position = new(-13, 0);
        _game.Step();
        Assert.Equal(["building meets cloud", "cloud meets view"], Drain());
    }

    [Fact]
    public void WithoutATriggerMovesCostNothingAndTheGameRests()
    {
        var moving = Add("moving", new BoxCollider { Size = new(1) });
        Add("still", new BoxCollider { Size = new(1) });
        _game.Step();
        moving.Position = new(0.5f, 0);
        Assert.Equal(double.PositiveInfinity, _game.Stage.SecondsUntilNextFrame);

        var trigger = Add("trigger", new BoxCollider { Size = new(1), IsTrigger = true }, at: new(9, 9));
        _game.Step();
        Assert.Equal(double.PositiveInfinity, _game.Stage.SecondsUntilNextFrame);
        moving.Position = new(9, 9.5f);
        Assert.Equal(0, _game.Stage.SecondsUntilNextFrame);
        _game.Step();
        Assert.Equal(double.PositiveInfinity, _game.Stage.SecondsUntilNextFrame);
        Assert.Equal(["moving meets trigger", "trigger meets moving"], Drain());

        trigger.Destroy();
        _game.Step();
        moving.Position = new(0, 0);
        Assert.Equal(double.PositiveInfinity, _game.Stage.SecondsUntilNextFrame);
        Assert.Equal(["moving leaves trigger"], Drain());
    }

    private Node Add(string name, Collider collider, Vector2 at = default)
    {
        var node = _game.Scene.Add(new Node(name) { Position = at });
        node.Attach(collider);
        node.Attach(new Listener(_heard, name));
        return node;
    }

    private List<string> Drain()
    {
        // Both sides of a pair hear in the same frame; which first says nothing.
        var heard = _heard.Order(StringComparer.Ordinal).ToList();
        _heard.Clear();
        return heard;
    }

    /// <summary>Writes down what its node hears, by the name of the other collider's node.</summary>
    private sealed class Listener(List<string> heard, string name) : Component, ITriggerHandler
    {
        public event Action<Collider>? Met;

        public void OnTriggerEnter(Collider other)
        {
            heard.Add($"{name} meets {other.Node.Name}");
            Met?.Invoke(other);
        }

        public void OnTriggerExit(Collider other) => heard.Add($"{name} leaves {other.Node.Name}");
    }
}
