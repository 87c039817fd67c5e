/*
 * Checks that a follower resting on a still rig lets the stage go idle, over many scales and
 * positions.
 */
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Tests;

/// <summary>A node that keeps to a part of a rig.</summary>
public sealed class BoneFollowerTests
{
    [Fact]
    public void OnItsBoneUnderAnyScaleItAsksForNoFramesUntilTheRigMoves()
    {
        using var game = StageDriver.Bare();
        var eager = new List<string>();
        // Uneven scales and offsets make the conversion between spaces round, and a follower that
        // kept correcting such tiny differences would ask for frames without end.
        foreach (var scale in new[] { 0.1f, 0.3f, 0.37f, 0.7f, 0.83f, 1.3f, 2.9f })
        {
            foreach (var x in new[] { -517.3f, -3.1f, 0.7f, 211.9f, 613.37f })
            {
                var holder = game.Scene.Add(new Node { Scale = new(scale), Position = new(x, x / 3) });
                var rope = holder.Add(new Rig("events/rope") { Position = new(x / 7, 13.3f) });
                var follower = holder.Add(new Node()).Add(new BoneFollower());
                follower.Follow(rope, "Position A");
                game.Step(3);
                // Zero means that another frame is wanted at once. Cases are collected, so a
                // failure lists them all.
                if (game.Stage.SecondsUntilNextFrame == 0)
                    eager.Add($"{scale} at {x}");
                // The holder goes before the next case, so an eager follower cannot be counted
                // twice.
                holder.Destroy();
                game.Step();
            }
        }

        Assert.Empty(eager);
    }
}
