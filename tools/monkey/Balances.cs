/*
 * Keeps the balances that the player ought to have and checks the game's own against them. Book
 * changes an expected balance at once, while Owe only notes a reward that may arrive later.
 * Compare accepts a rise up to what is owed and moves it from owed to held, and CheckNothingIsOwed
 * fails if any debt is left, so it belongs after the last rewards have been collected.
 */
namespace Pebblemoor.Tools;

/// <summary>What a player should hold by the <see cref="Ledger"/>, and what has been earned but may still be on its way.</summary>
internal sealed class Balances
{
    /// <summary>
    /// Both dictionaries have just these keys, so booking or owing Xp or None throws.
    /// </summary>
    private static readonly ResourceType[] Kinds = [.. Enum.GetValues<ResourceType>().Except([ResourceType.Xp, ResourceType.None])];

    private readonly int _maxLives;
    private readonly Dictionary<ResourceType, int> _held;
    private readonly Dictionary<ResourceType, int> _owed = Kinds.ToDictionary(type => type, _ => 0);
    private (DateTime Start, DateTime End) _infiniteLife;
    private int _infiniteMinutesGranted;

    public Balances(ResourcesData opening, int maxLives)
    {
        _maxLives = maxLives;
        _infiniteLife = (opening.InfiniteLifeStartTime, opening.InfiniteLifeEndTime);
        _held = Kinds.ToDictionary(type => type, type => Read(opening, type));
    }

    public int this[ResourceType type] => _held[type];

    /// <summary>A change that the game must have made by the end of this frame.</summary>
    public void Book(ResourceType type, int amount) =>
        _held[type] = type == ResourceType.Life ? Math.Clamp(_held[type] + amount, 0, _maxLives) : _held[type] + amount;

    /// <summary>A reward that waits for the player to collect it.</summary>
    public void Owe(IEnumerable<ShopItem> items)
    {
        foreach (var item in items)
            _owed[item.ResourceType] += item.Count;
    }

    public void Compare(ResourcesData resources)
    {
        var (start, end) = (resources.InfiniteLifeStartTime, resources.InfiniteLifeEndTime);
        // An unchanged start means that the window was extended, so only the time past the old end
        // counts: an end moved from minute 30 to minute 60 adds 30. A new start counts its whole
        // window. This must come before the loop, where Read returns the running total.
        _infiniteMinutesGranted += (int)(end - (start == _infiniteLife.Start ? _infiniteLife.End : start)).TotalMinutes;
        _infiniteLife = (start, end);
        foreach (var type in Kinds)
        {
            var balance = Read(resources, type);
            var collected = balance - _held[type];
            if (balance < 0)
                throw new FaultException($"The balance of {type} is negative: {balance}.");
            // With 100 held and 50 owed, a balance of 130 passes and leaves 20 owed, while 90 or
            // 160 throws.
            if (collected < 0 || collected > _owed[type])
                throw new FaultException($"The balance of {type} is {balance}, but its causes come to {_held[type]}.");

            _held[type] = balance;
            _owed[type] -= collected;
        }
    }

    public void CheckNothingIsOwed()
    {
        if (_owed.FirstOrDefault(debt => debt.Value > 0) is { Value: > 0 } lost)
            throw new FaultException($"The player earned {lost.Value} of {lost.Key} and never got it.");
    }

    private int Read(ResourcesData resources, ResourceType type) => type switch
    {
        ResourceType.Coin => resources.Coins,
        ResourceType.Gem => resources.Gems,
        ResourceType.Life => resources.Lives,
        ResourceType.InfiniteLife => _infiniteMinutesGranted,
        _ => resources.GetCountRx(type).CurrentValue,
    };
}
