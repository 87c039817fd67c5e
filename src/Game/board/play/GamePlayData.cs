using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Rules.Hints;
using R3;

namespace Pebblemoor.Board.Play;

/// <summary>What the systems of a level hand to each other in the course of a move.</summary>
public sealed class GamePlayData(BonusTimeData bonusTimeData)
{
    /// <summary>The board takes input.</summary>
    public ReactiveProperty<bool> CanPlay { get; } = new(false, equalityComparer: null);

    /// <summary>A screen lies over the board, as the settings or a popup do: the board waits unseen, and no hint plays under it.</summary>
    public ReactiveProperty<bool> IsCovered { get; } = new(false);

    /// <summary>A drag is under way; every begin and end is announced, also a repeated one.</summary>
    public ReactiveProperty<bool> IsUserInteracting { get; } = new(false, equalityComparer: null);

    /// <summary>The detection whose outcome is being decided follows a shuffle.</summary>
    public bool IsAutoShuffle { get; set; }

    /// <summary>The groups that the next Hit state strikes.</summary>
    public List<Pattern> MatchedBeadPatterns { get; } = [];

    /// <summary>Those of the matched groups that create an explosive item.</summary>
    public List<Pattern> ExplosiveItemPatterns { get; } = [];

    public bool IsCurrentRoundHintFound { get; set; }

    public List<Pattern> HintPatterns { get; } = [];

    public List<Pattern> SimpleHintPatterns { get; } = [];

    public List<Pattern> NonSimpleHintPatterns { get; } = [];

    public List<Int2> HintExplosiveItems { get; } = [];

    public List<Int2> HintExplosiveItemsRainbow { get; } = [];

    public List<Int2> HintExplosiveItemsNonRainbow { get; } = [];

    public List<CombinationExplosiveItemHint> HintCombinationExplosiveItems { get; } = [];

    /// <summary>The firing queue; add to it through <see cref="AddExplosiveItemToHit"/>.</summary>
    public OrderedMap<Int2, ExplosiveItemToHitData> ExplosiveItemsToHit { get; } = [];

    /// <summary>What has been fired in this Hit state.</summary>
    public Dictionary<Int2, ExplosiveItemType> AlreadyHitExplosiveItems { get; } = [];

    /// <summary>The cells struck since the last fall ended.</summary>
    public HashSet<Int2> AlreadyHitCoords { get; } = [];

    /// <summary>The rocket targets taken in this Hit state.</summary>
    public List<Int2> AlreadyChosenCoordsForRocket { get; } = [];

    /// <summary>Spawns under way that the Hit state waits for.</summary>
    public ReactiveProperty<int> HitStateCallbacksCount { get; } = new(0, equalityComparer: null);

    public GameStopwatch? HitTimeoutStopwatch { get; set; }

    /// <summary>The hit watchdog's deadline, in seconds since the Hit state began.</summary>
    public float HitTimeout { get; set; }

    public GameStopwatch? GravityTimeoutStopwatch { get; set; }

    /// <summary>The fall watchdog's deadline, in seconds since the falls were launched.</summary>
    public float GravityTimeout { get; set; }

    public IDisposable? GravityTimeoutRoutine { get; set; }

    /// <summary>The move under way has not yet had its one growth of suds and oil.</summary>
    public bool IsGrowthDue { get; set; }

    public bool HasAnySudsHit { get; set; }

    public bool HasAnyOilHit { get; set; }

    /// <summary>What the next Waiting state does in place of its own work; the actions change the state themselves.</summary>
    public List<Action> ActionsToBeDoneOnWaitingState { get; } = [];

    public bool HasAnythingToHit => MatchedBeadPatterns.Count > 0 || ExplosiveItemsToHit.Count > 0;

    /// <summary>Queues an explosive item, unless its cell is queued or has fired, or the bonus phase keeps the queue to itself.</summary>
    public void AddExplosiveItemToHit(
        Int2 itemCoord, ExplosiveItemType explosiveItemType, bool hasCarpet, bool countAsTarget, bool isBonusSystem)
    {
        if ((bonusTimeData.IsInBonusTime && !isBonusSystem) || AlreadyHitExplosiveItems.ContainsKey(itemCoord))
            return;
        ExplosiveItemsToHit.TryAdd(itemCoord, new ExplosiveItemToHitData(explosiveItemType, hasCarpet, countAsTarget));
    }
}
