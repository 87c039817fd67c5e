namespace Pebblemoor.Town.World.Setup;

/// <summary>
/// The moment at which a town component is set up. A callback that subscribes before it waits for it; one that subscribes after it
/// runs at once, and is kept for the next time as well when <see cref="KeepsLateSubscribers"/> is set.
/// </summary>
/// <remarks>Some components set themselves up again (the population after a building is put down), so the moment can come often.</remarks>
public sealed class SetupSignal(bool keepsLateSubscribers)
{
    private readonly List<Action> _subscribers = [];

    public bool IsSetUp { get; private set; }

    public bool KeepsLateSubscribers { get; } = keepsLateSubscribers;

    public void Subscribe(Action callback)
    {
        if (!IsSetUp || KeepsLateSubscribers)
            _subscribers.Add(callback);
        if (IsSetUp)
            callback();
    }

    public void Unsubscribe(Action callback) => _subscribers.Remove(callback);

    /// <summary>The component is taken down for a while; until it completes again, subscribers wait.</summary>
    public void Reset() => IsSetUp = false;

    /// <summary>Marks the component set up and calls every subscriber, each on its own, so that one failing stops no other.</summary>
    public void Complete()
    {
        IsSetUp = true;
        foreach (var subscriber in _subscribers.ToArray())
            Log.Guard(subscriber);
    }
}
