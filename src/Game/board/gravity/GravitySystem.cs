using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.States;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Board.Gravity;

/// <summary>Makes the board whole after a hit: plans the fall on a worker, plays it, and has detection look at the result.</summary>
public sealed class GravitySystem(
    GravityPlanner planner,
    MatchDetectionSystem matchDetectionSystem,
    DetectionSystem detectionSystem,
    ItemGenerator itemGenerator,
    GravityTimeoutHandler timeoutHandler,
    Inventory inventory,
    AnimationsConfig animationsConfig,
    BoardGate gate,
    Scene scene) : ISystem
{
    private Routine? _gravityDelayRoutine;
    private int _applyGravityCallbacksCounter;

    // Tells the animations of this fall from late ones of a fall that was cut short.
    private int _fall;

    public void Operate(Action? callback = null)
    {
        gate.Start(planner.Plan);
        _gravityDelayRoutine = scene.After(animationsConfig.HitDelay, ApplyPlan);
    }

    /// <summary>Stops waiting for the fall; whatever still moves reports to nobody.</summary>
    public void Stop()
    {
        _fall++;
        _gravityDelayRoutine?.Cancel();
        timeoutHandler.Stop();
    }

    private void ApplyPlan()
    {
        gate.Join();
        if (planner.HasCycle)
            Log.Error("Gravity or portals lead round in a circle");

        var fall = _fall;
        Action onAnimationEnded = () =>
        {
            if (fall == _fall && --_applyGravityCallbacksCounter == 0)
                Finish();
        };

        // The extra count keeps the fall open until the last animation has been started.
        _applyGravityCallbacksCounter = 1;
        foreach (var item in planner.TeleportedItems)
            SendIntoPortal(item, onAnimationEnded);
        var longestPath = 0;
        foreach (var slot in planner.Slots)
        {
            if (slot is not { HasChanged: true, ItemGravityData: { } item })
                continue;
            longestPath = Math.Max(longestPath, item.StepsCount + item.TransportHistory.Count);
            SendTo(slot.Slot.Coord, item, onAnimationEnded);
        }

        if (_applyGravityCallbacksCounter > 1)
            timeoutHandler.Start(longestPath, ForceEnd);
        matchDetectionSystem.PreCompute();
        onAnimationEnded();
    }

    private void SendTo(Int2 destination, ItemGravityData item, Action onAnimationEnded)
    {
        // A new item is registered where it ends: the cell where it enters may already hold another.
        if (!item.ShouldBeGenerated)
            inventory.Item.MoveItem(item.ItemIndex, destination);
        else if (item.IsTallied)
            itemGenerator.GenerateTeleportedItem(item, destination);
        else
            itemGenerator.GenerateItem(item.ItemType, destination, item.ItemIndex);

        if (!inventory.Item.HasIndex(item.ItemIndex))
            return;

        _applyGravityCallbacksCounter++;
        inventory.Item.GetItem(item.ItemIndex).Facade.ItemGravityController
            .ApplyGravityAnimation(item.TransportHistory, item.ShouldBeGenerated, item.InitialPosition, destination, onAnimationEnded);
    }

    /// <summary>Lifts an item off the board and lets its view fall to the portal's entrance and slip into it.</summary>
    private void SendIntoPortal(ItemGravityData item, Action onAnimationEnded)
    {
        if (!inventory.Item.IndexToItem.TryGetValue(item.ItemIndex, out var data))
            return;
        inventory.Item.RemoveItemDataInGravity(item.ItemIndex);
        _applyGravityCallbacksCounter++;
        var view = data.Facade;
        Vector2[] path = [view.WorldPosition, .. item.TransportHistory.Select(step => step.Destination)];
        var hops = path.Length - 1;
        view.TweenValue(0, hops, hops * animationsConfig.ItemGravityAnimation.Duration, progress =>
        {
            var hop = Math.Min((int)progress, hops - 1);
            view.WorldPosition = Vector2.Lerp(path[hop], path[hop + 1], progress - hop);
            view.VisibleArea = hop == hops - 1 ? Rect.Around(path[hop], Vector2.One) : null;
        }).OnComplete(() =>
        {
            inventory.Item.DestroyItemObjectInGravity(item.ItemIndex);
            onAnimationEnded();
        });
    }

    private void ForceEnd()
    {
        Log.Error("Gravity Timeout finished");
        foreach (var coord in inventory.Slot.CoordToSlot.Keys)
            inventory.Item.FindItem(coord)?.Facade.ItemGravityController.MoveToDestinationSlot();
        Finish();
    }

    private void Finish()
    {
        Stop();
        gate.Join();
        detectionSystem.GoToNextState(isAfterGravity: true);
    }
}
