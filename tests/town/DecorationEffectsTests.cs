/*
 * Runs the rainbow and the drifting object on a bare stage and checks where things are after set
 * stretches of game time. The constructor steps one frame before each test, as xUnit makes a new
 * instance for each. A test then adds its node, steps once more and runs on from there. The run
 * lengths add up, so changing one shifts the checks that follow it.
 */
using Pebblemoor.Town.Guidance.Effects;

namespace Pebblemoor.Tests;

/// <summary>The scene's decorations that run by themselves: the rainbow that sends its rays round and round, and the drifting object.
/// </summary>
public sealed class DecorationEffectsTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();

    public DecorationEffectsTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRaysSetOffOneByOneReachTheirTargetsAndTheWholeRainbowIsMadeAgainEverySevenSeconds()
    {
        var rainbow = _game.Scene.Add(new RainbowRayManager(() => new Node("Rainbow"), () => new RainbowRay("Ray"))
        {
            RainbowPosition = new(2, 1),
            TargetsList = [new(2, 31), new(32, 1), new(2, -29), new(-28, 1)],
            DelayPerRay = 0.5f,
        });
        _game.Step();
        // Copied now, because the manager's own list holds new rays after the restart, and the old
        // ones must still be checked then.
        var rays = rainbow.RaysObjectList.ToList();
        var rainbowNode = rainbow.Rainbow;
        Assert.Equal(4, rays.Count);
        Assert.Equal(new Vector2(2, 1), rainbowNode!.WorldPosition);

        // With 0.5 seconds between rays, two have left by 0.75 and the third is not yet due.
        _game.Run(0.75f);
        Assert.Equal([true, true, false, false], rays.Select(ray => ray!.WorldPosition != new Vector2(2, 1)));
        _game.Run(3.5f);
        Assert.Equal(rainbow.TargetsList, rays.Select(ray => ray!.WorldPosition));
        Assert.Equal(1, _game.Log.Lines.Count(line => line.Contains("Start Again...", StringComparison.Ordinal)));

        // 0.75 + 3.5 + 2.8 = 7.05 seconds, just past the seven at which the rainbow starts over.
        _game.Run(2.8f);
        Assert.Equal(2, _game.Log.Lines.Count(line => line.Contains("Start Again...", StringComparison.Ordinal)));
        Assert.All(rays, ray => Assert.True(ray!.IsDestroyed));
        Assert.True(rainbowNode.IsDestroyed);
        Assert.Equal(4, rainbow.RaysObjectList.Count(ray => ray is { IsDestroyed: false }));
        Assert.Equal(4, rainbow.FindAll<RainbowRay>().Count);
    }

    [Fact]
    public void ADriftingObjectLeavesOnTheRightAndComesBackOnTheLeftAFrameLater()
    {
        var leaf = _game.Scene.Add(new Node("Leaf") { WorldPosition = new(19.99f, 0) });
        _game.Scene.Add(new Node("Wind")).Attach(new ParticleMove(leaf) { Direction = new(1, 0) });
        _game.Step();
        // Passing x = 20 puts the object at (0, 20) for one frame; the next frame brings it in at
        // x = -20.
        Assert.Equal(new Vector2(0, 20), leaf.WorldPosition);
        _game.Step();
        Assert.Equal(new Vector2(-20, 0), leaf.WorldPosition);
        _game.Run(1);
        Assert.Equal(-19, leaf.WorldPosition.X, 0.05f);
    }
}
