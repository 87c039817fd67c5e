/*
 * Checks that trigger colliders tagged as unit deactivators switch a placed building's input off.
 * Three walkers start far from the town and are moved onto the cart, with a step after each move
 * so that the physics reports who entered or left. The counter follows the tagged walkers over the
 * building, while the active flag only ever goes from true to false here.
 */
using static Pebblemoor.Tests.PlaceablesTown;
using Item = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tests;

/// <summary>A scene's object tagged as a deactivator, crossing a building of the town's real templates, switches it off.</summary>
public sealed class DeactivatorTests : IDisposable
{
    private const int Cart = 153;

    private readonly PlaceablesTown _town = new();

    public void Dispose() => _town.Dispose();

    [Fact]
    public void ATaggedTriggerOverTheBuildingCountsAndSwitchesItOffAndLeavingOnlyCountsDown()
    {
        var cart = _town.Place<Item>(Cart, 70, 20, 20);
        var input = cart.Node.Get<BuildingInputHandler>()!;
        // `Single` also requires that the cart has exactly one active collider, whose centre is
        // the target for the walkers.
        var over = cart.Node.FindAll<Collider>().Single(collider => collider.IsActiveInTree).WorldBounds.Center;
        var stranger = Walker(tag: null);
        var first = Walker(BuildingInputHandler.UnitDeactivatorSceneObjectTag);
        var second = Walker(BuildingInputHandler.UnitDeactivatorSceneObjectTag);
        _town.Step();

        stranger.WorldPosition = over;
        _town.Step();
        Assert.Equal((0, true), (input.UnitDeactivatorCount, input.IsActive));

        first.WorldPosition = over;
        _town.Step();
        Assert.Equal((1, false, CollisionLayers.IgnoreRaycast), (input.UnitDeactivatorCount, input.IsActive, cart.Node.Layer));

        // Both 0.5-wide walkers stand 0.2 off the centre, so the count must tell them apart and
        // not just note that something is there.
        second.WorldPosition = over + new Vector2(0.2f, 0);
        first.WorldPosition = over + new Vector2(-0.2f, 0);
        _town.Step();
        Assert.Equal(2, input.UnitDeactivatorCount);

        (first.WorldPosition, second.WorldPosition, stranger.WorldPosition) = (new(500, 500), new(500, 500), new(500, 500));
        _town.Step();
        // The count returns to 0, but the building stays switched off; leaving does not bring it
        // back.
        Assert.Equal((0, false), (input.UnitDeactivatorCount, input.IsActive));
    }

    private Node Walker(string? tag)
    {
        var node = _town.Scene.Add(new Node("walker") { Tag = tag, Position = new(-500, -500) });
        node.Attach(new BoxCollider { Size = new(0.5f), IsTrigger = true });
        return node;
    }
}
