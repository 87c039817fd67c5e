using Autofac.Features.Indexed;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Encouragement;
using Pebblemoor.Rules.Goals;
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Rules.Explosives;

/// <summary>Fires the queue of explosive items, and calls back when the last blast is over.</summary>
public sealed class ExplosiveItemHitSystem(
    GamePlayData gamePlayData,
    TargetData targetData,
    EncouragementSystem encouragementSystem,
    HitTimeoutHandler hitTimeoutHandler,
    TemporaryItems temporaryItems,
    Inventory inventory,
    IIndex<ExplosiveItemType, IExplosiveHitSystem> systems) : ISystem
{
    // The cells where a planted item lies on an explosive item that has yet to fire.
    private readonly HashSet<Int2> _plantedOverLiveItems = [];

    private Action? _callback;
    private int _callbackCount;
    private bool _isIterationOver = true;

    // Tells the completions of this Hit state from late ones of a state that was cut short.
    private int _pass;

    private OrderedMap<Int2, ExplosiveItemToHitData> Queue => gamePlayData.ExplosiveItemsToHit;

    public void Operate(Action? callback = null)
    {
        _callback = callback;
        HitExplosiveItems();
    }

    /// <summary>Fires what has just been queued, unless a walk of the queue is under way and will come to it.</summary>
    public void RetryOperation()
    {
        if (_isIterationOver)
            HitExplosiveItems();
    }

    /// <summary>Shows an explosive item on a cell and queues it there, whatever that cell has queued or fired before.</summary>
    public void Plant(ExplosiveItemType kind, Int2 coord, bool hasCarpet)
    {
        temporaryItems.Show(kind, coord);
        Queue.Remove(coord);
        var hasFired = gamePlayData.AlreadyHitExplosiveItems.Remove(coord);
        if (!hasFired && inventory.Item.FindItem(coord)?.Item.ItemType == ItemType.ExplosiveItem)
            _plantedOverLiveItems.Add(coord);
        gamePlayData.AddExplosiveItemToHit(coord, kind, hasCarpet, countAsTarget: false, isBonusSystem: false);
    }

    /// <summary>Forgets the blasts of the Hit state that ends.</summary>
    public void Reset()
    {
        _pass++;
        _callback = null;
        _callbackCount = 0;
        _isIterationOver = true;
        _plantedOverLiveItems.Clear();
        temporaryItems.DisposeLeftovers();
    }

    private void HitExplosiveItems()
    {
        _isIterationOver = false;
        while (Queue.Count > 0)
        {
            var (coord, entry) = Queue.First();
            Fire(coord, entry);

            // The blast may have put another entry in this place: a blaster that it planted, or the item that lay under it.
            if (ReferenceEquals(Queue.GetValueOrDefault(coord), entry))
                Queue.Remove(coord);
        }

        _isIterationOver = true;
        if (_callbackCount == 0)
            _callback?.Invoke();
    }

    private void Fire(Int2 coord, ExplosiveItemToHitData entry)
    {
        var (kind, pass) = (entry.ExplosiveItemType, _pass);
        if (!systems.TryGetValue(kind, out var system))
            throw new ArgumentOutOfRangeException(nameof(entry), kind, null);

        // A cell fires once; a planted item leaves that turn to the item under it, which its blast is about to hit.
        if (_plantedOverLiveItems.Remove(coord))
            Queue.Remove(coord);
        else
            gamePlayData.AlreadyHitExplosiveItems[coord] = kind;

        _callbackCount++;
        hitTimeoutHandler.HandleTimeout(kind, system.GetTimeout(coord));
        system.Operate(coord, entry.HasCarpet, () => OnHitFinished(pass));
        if (entry.CountAsTarget)
            CheckExplosiveItemTarget(kind);
        ShowEncouragement(coord, kind);
    }

    private void OnHitFinished(int pass)
    {
        if (pass != _pass)
            return;
        if (--_callbackCount < 0)
        {
            Log.Error($"_callbackCount : {_callbackCount}");
            _callbackCount = 0;
        }

        RetryOperation();
    }

    private void CheckExplosiveItemTarget(ExplosiveItemType kind)
    {
        var (goal, units) = targetData.GetExplosiveItemTarget(kind);
        if (goal == TargetItem.None)
            return;
        for (var unit = 0; unit < units; unit++)
            targetData.DecrementRemainedTargetItem(goal);
        targetData.UpdateTargetItemsTextViewCount(goal);
    }

    private void ShowEncouragement(Int2 coord, ExplosiveItemType kind)
    {
        if (kind is RocketVerticalBlasterCombination or RocketHorizontalBlasterCombination or RocketBombCombination
            or BlasterBombCombination)
            encouragementSystem.SpawnEncouragement(coord, EncourageType.Combination);
        else if (kind is RainbowRainbowCombination)
            encouragementSystem.SpawnEncouragement(coord, EncourageType.WellDone);
    }
}
