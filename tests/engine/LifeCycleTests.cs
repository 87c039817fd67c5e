/*
 * Checks when nodes, components and scenes wake, start, update, quit and are destroyed, and how
 * scene loads move through their steps. A Probe adds a line to a shared list in each of its
 * callbacks, and the tests compare that list, often emptying it with Drain between phases. Tests
 * about scenes make a driver with their own scene definitions, and those that need the list inside
 * the container register it there. Most effects come only with a step: starting, updating, the end
 * of destroyed nodes and the progress of loads.
 */
using R3;

namespace Pebblemoor.Tests;

/// <summary>The order in which nodes and scenes wake, start and end.</summary>
public sealed class LifeCycleTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WhatAWakingParentAddsToItsSleepingChildWakesToo()
    {
        using var game = StageDriver.Bare();
        game.Step();
        var parent = game.Scene.Add(new LateParent());
        game.Step();
        // One child means that the grandchild woke exactly once. None would mean that it was
        // passed over, and two that it woke twice.
        Assert.Single(parent.Grandchild.Children);
    }

    [Fact]
    public void AnObjectWakesInTheCallThatAddsItAndStartsBeforeItsFirstUpdate()
    {
        var parent = new Probe("parent", _calls) { Children = { new Probe("hidden", _calls) { IsActive = false } } };
        _game.Scene.Add(parent);
        // A hidden child wakes together with its parent, but its start waits until it is shown.
        Assert.Equal(["parent awake", "hidden awake"], Drain());

        _game.Step();
        Assert.Equal(["parent start", "parent update"], Drain());

        // Silences the parent's updates, so that only the child's calls are left in the list.
        parent.IsUpdating = false;
        parent.Children[0].IsActive = true;
        _game.Step();
        Assert.Equal(["hidden start", "hidden update"], Drain());
    }

    [Fact]
    public void AnObjectMadeAtTheEndOfAFrameHasStartedWhenThatFrameIsDrawn()
    {
        var dying = _game.Scene.Add(new Node());
        // The disposable runs when the dying node is destroyed at the end of the frame, so the
        // heir is added after that frame's updates. It must still start in the same step, but it
        // has no update yet.
        Disposable.Create(() => _game.Scene.Add(new Probe("heir", _calls))).AddTo(dying);
        dying.Destroy();
        _game.Step();
        Assert.Equal(["heir awake", "heir start"], _calls);
    }

    [Fact]
    public void ALookupFindsTheScenesObjectBeforeItStartsAndForgetsItOnceDestroyed()
    {
        // A lookup that finds nothing must not be remembered as the answer, or the next one would
        // miss the new probe.
        Assert.Null(_game.Scene.Lookup<Probe>());
        var first = _game.Scene.Add(new Node()).Add(new Probe("first", _calls) { IsActive = false });
        Assert.Same(first, _game.Scene.Lookup<Probe>());

        first.Destroy();
        _game.Step();
        var second = _game.Scene.Add(new Probe("second", _calls));
        Assert.Same(second, _game.Scene.Lookup<Probe>());
        // Asked a second time, so that a remembered answer is checked as well as a fresh one.
        Assert.Same(second, _game.Scene.Lookup<Probe>());
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndThenEndsAllThatTheObjectOwns()
    {
        var value = new ReactiveProperty<int>();
        var parent = _game.Scene.Add(new Node());
        var child = parent.Add(new Probe("child", _calls) { IsUpdating = false });
        child.After(0.1f, () => _calls.Add("routine"));
        child.FadeTo(0, 0.1f).OnComplete(() => _calls.Add("tween"));
        // A ReactiveProperty gives its current value on subscribing. Skip(1) drops it, so only the
        // write after the destruction could be heard.
        value.Skip(1).Subscribe(_ => _calls.Add("subscription")).AddTo(child);

        parent.Destroy();
        // A second Destroy must change nothing: "child destroy" is expected once.
        parent.Destroy();
        // The child lives on until the frame ends, which is why "child start" is still in the list
        // below. The routine, the tween and the subscription all belong to it and must end with
        // it.
        Assert.False(child.IsDestroyed);
        _game.Run(1);
        value.Value = 1;

        Assert.True(child.IsDestroyed);
        Assert.Null(_game.Scene.Find<Probe>());
        Assert.Equal(["child awake", "child start", "child destroy"], _calls);
    }

    [Fact]
    public void AnErrorInOneCallbackIsLoggedAndStopsNothingElse()
    {
        var value = new ReactiveProperty<int>();
        value.Skip(1).Subscribe(_ => throw new InvalidOperationException("in a subscriber"));
        _game.Scene.After(0, () => throw new InvalidOperationException("in a routine"));
        // Both callbacks hang on the same tween, and the second must run although the first
        // throws.
        _game.Scene.FadeTo(0, 0.01f).OnComplete(() => throw new InvalidOperationException("in a tween"))
            .OnComplete(() => _calls.Add("next callback"));
        _game.Scene.After(0, () => _calls.Add("next routine"));

        value.Value = 1;
        _game.Step();

        // Within a step, routines run before tweens complete.
        Assert.Equal(["next routine", "next callback"], _calls);
        _game.ExpectError("in a subscriber");
        _game.ExpectError("in a routine");
        // The tween's error was not announced with ExpectError, so disposing the driver throws and
        // names it.
        Assert.Contains("in a tween", Assert.Throws<HarnessException>(_game.Dispose).Message);
    }

    [Fact]
    public void ReparentingBetweenWorldAndInterfaceKeepsThePlaceOnScreen()
    {
        _game.Scene.Camera.Position = new(3, -2);
        var turned = _game.Scene.Add(new Node { Position = new(1, 1), Rotation = 90, Scale = new(2) });
        var node = turned.Add(new Node { Position = new(1, 0), Size = new(1, 0.5f) });
        var corner = _game.Scene.Add(new Canvas()).Add(new Node { Dock = Anchors.TopRight, Size = new(200) });
        var bounds = node.ScreenBounds;
        // The parent's scale makes the offset (1, 0) into (2, 0), its turn of 90 degrees makes
        // that (0, 2), and its position (1, 1) brings it to (1, 3).
        Assert.Equal(new Vector2(1, 3), node.WorldPosition);

        node.SetParent(corner);
        // The node now belongs to the interface, so moving the camera must not shift it on the
        // screen. If it still followed the world, the bounds would differ.
        _game.Scene.Camera.Position = new(50, 50);

        Assert.InRange(Vector2.Distance(bounds.Min, node.ScreenBounds.Min) + Vector2.Distance(bounds.Max, node.ScreenBounds.Max), 0, 0.05f);
    }

    [Fact]
    public void ASceneWakesWholeThenInitialisesThenStartsAndCanBeLoadedOntoItself()
    {
        using var game = StageDriver.Bare(
            project => project.Instance(_calls),
            new SceneDefinition("Room", scene => scene
                .Single<Service>()
                .Single(_ => new Probe("first", _calls) { IsUpdating = false })
                .Template<Made>()));
        game.Step();
        // The phases go through the whole scene one after another. The service is registered
        // before the probe, yet it is initialised only after the probe has woken.
        Assert.Equal(["first awake", "initialise", "first start"], Drain());

        var made = game.Get<Made.Factory>().Create("left", "right");
        Assert.Equal(["left right awake"], Drain());
        made.KeepAcrossScenes();
        var load = game.Stage.Scenes.LoadAsync("Room");
        game.RunUntil(() => load.IsDone);

        // The kept object lives through the load and goes on adding its own lines, which are left
        // out here.
        Assert.Equal(["first destroy", "first awake", "initialise", "first start"], Drain().Where(call => !call.StartsWith("left")));
        Assert.False(made.IsDestroyed);
        game.Dispose();
        // Everything hears of the quit before anything is destroyed.
        Assert.Equal(["first quit", "left right quit", "first destroy", "left right destroy"], Drain());
    }

    [Fact]
    public void WhileNoFrameHasBeenSeenALoadOfAStepAFrameTakesOnlyItsFirst()
    {
        using var game = StageDriver.Bare(
            project => project.Instance(_calls),
            new SceneDefinition("Room", scene => scene.Single(_ => new Probe("room", _calls) { IsUpdating = false })));
        game.Step();
        Drain();

        game.Stage.Scenes.IsUnseen = true;
        var load = game.Stage.Scenes.LoadAsync("Room");
        game.Step(10);
        // Half is as far as the load gets in ten steps while the scenes are unseen. The empty list
        // shows that the old room has not been destroyed yet.
        Assert.Equal(0.5f, load.Progress);
        Assert.Empty(Drain());

        game.Stage.Scenes.IsUnseen = false;
        game.RunUntil(() => load.IsDone);
        Assert.Equal(["room destroy", "room awake", "room start"], Drain());
    }

    [Fact]
    public void WhileLoadsAreHeldALoadTakesNoStepAtAll()
    {
        using var game = StageDriver.Bare(
            project => project.Instance(_calls),
            new SceneDefinition("Room", scene => scene.Single(_ => new Probe("room", _calls) { IsUpdating = false })));
        game.Step();
        Drain();

        (game.Stage.Scenes.IsUnseen, game.Stage.Scenes.HoldsLoads) = (true, true);
        var load = game.Stage.Scenes.LoadAsync("Room");
        game.Step(10);
        // HoldsLoads goes further than IsUnseen, which alone would let the first step through.
        // Once it is lifted, IsUnseen still stops the load at half.
        Assert.Equal(0, load.Progress);

        game.Stage.Scenes.HoldsLoads = false;
        game.Step(10);
        Assert.Equal(0.5f, load.Progress);
        Assert.Empty(Drain());
    }

    [Fact]
    public void ASceneChangesFromTheMomentItsChangeBeginsUntilTheNextSceneHasLoaded()
    {
        using var game = StageDriver.Bare(null, new SceneDefinition("Room", _ => { }), new SceneDefinition("Hall", _ => { }));
        game.Step();
        game.Stage.Scenes.Load("Hall");
        // Load by itself does not count as a change at once; it is BeginChange that sets the flag
        // below.
        Assert.False(game.Stage.Scenes.IsChanging);
        game.Step();

        game.Stage.Scenes.BeginChange();
        // The flag must last through frames in which no load has been asked for yet.
        game.Step(5);
        Assert.True(game.Stage.Scenes.IsChanging);
        var load = game.Stage.Scenes.LoadAsync("Room");
        game.Step();
        Assert.Equal((false, true), (load.IsDone, game.Stage.Scenes.IsChanging));
        game.RunUntil(() => load.IsDone);
        Assert.Equal(("Room", false), (game.Scene.Name, game.Stage.Scenes.IsChanging));
    }

    private List<string> Drain()
    {
        // The lines are copied before the list is cleared. The list itself must stay the same
        // object, because the probes hold on to it.
        List<string> calls = [.. _calls];
        _calls.Clear();
        return calls;
    }

    /// <summary>
    /// Adds a line for each callback. Update would add one every frame, so tests that do not count
    /// frames set IsUpdating to false.
    /// </summary>
    private class Probe(string name, List<string> calls) : Node(name)
    {
        protected override void Awake() => calls.Add($"{Name} awake");

        protected override void Start() => calls.Add($"{Name} start");

        protected override void Update() => calls.Add($"{Name} update");

        protected override void OnQuit() => calls.Add($"{Name} quit");

        protected override void OnDestroy() => calls.Add($"{Name} destroy");
    }

    [Fact]
    public void ASceneFindsItsOneOfAKindOnceUntilItIsDestroyedOrLeavesAndANewSceneFindsItsOwn()
    {
        using var game = StageDriver.Bare(null, new SceneDefinition("town", _ => { }, UsesProject: false));
        game.Step();
        var town = game.Scene;
        Assert.Null(town.Lookup<Marker>());
        var first = town.Add(new Node { IsActive = false }).Add(new Node()).Attach(new Marker());
        var second = town.Add(new Node()).Attach(new Marker());

        Assert.Same(first, town.Lookup<Marker>());
        first.Node.Destroy();
        // Destruction waits for the end of the frame, so until the step the first marker is still
        // the right answer.
        Assert.Same(first, town.Lookup<Marker>());
        game.Step();
        Assert.Same(second, town.Lookup<Marker>());
        second.Node.KeepAcrossScenes();
        // The second marker is still alive, but keeping it across scenes takes it out of this one,
        // so the lookup must forget it.
        Assert.Null(town.Lookup<Marker>());

        game.Stage.Scenes.Load("town");
        game.Step();
        var mine = game.Scene.Add(new Node()).Attach(new Marker());
        Assert.Same(mine, game.Scene.Lookup<Marker>());
    }

    /// <summary>
    /// The factory's caller gives the two names, and the list comes from the container.
    /// </summary>
    private sealed class Made(string first, string second, List<string> calls) : Probe($"{first} {second}", calls)
    {
        public sealed class Factory(Autofac.ILifetimeScope scope) : Factory<string, string, Made>(scope);
    }

    private sealed class Service(List<string> calls) : IInitializable
    {
        public void Initialize() => calls.Add("initialise");
    }

    /// <summary>
    /// Sets up a chain of waking. The constructor adds a child that is still asleep, Awake adds the
    /// grandchild to that child, and the grandchild adds a node when it wakes in turn. A walk over
    /// the children that missed late additions would leave the grandchild asleep and childless.
    /// </summary>
    private sealed class LateParent : Node
    {
        public LateParent() => Add(new Node());

        public Node Grandchild { get; } = new Sprouting();

        protected override void Awake() => Children[0].Add(Grandchild);

        private sealed class Sprouting : Node
        {
            protected override void Awake() => Add(new Node());
        }
    }

    private sealed class Marker : Component;
}
