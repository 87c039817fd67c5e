namespace Pebblemoor.Town.World.Xp;

/// <summary>The town's older gold for a running game, which a completed large building still raises; loaded at every visit.</summary>
public sealed class PlayerGold
{
    private readonly SafeInt _currentGold = new(0);
    private readonly List<Action> _setupCompleteCallback = [];

    /// <summary>Raised with the amount (always positive), the screen point and the cause; the change comes after the other two.</summary>
    public event Action<int, Vector2, object?>? onIncreaseGold;

    public event Action<int, Vector2, object?>? onDecreaseGold;

    public event Action<int, Vector2, object?>? onGoldChanged;

    /// <summary>The running game's model, made on first use.</summary>
    public static PlayerGold Instance => PerGame<PlayerGold>.Current;

    public bool IsSet { get; private set; }

    /// <summary>The balance; -1 before it is loaded.</summary>
    public int CurrentGold
    {
        get
        {
            if (IsSet)
                return _currentGold.Value;
            Log.Error("Request Gold Value before Setup!");
            return -1;
        }
    }

    public static void Reset() => PerGame<PlayerGold>.Reset();

    public void SubscribeOnSetupComplete(Action callback)
    {
        if (IsSet)
            callback();
        else
            _setupCompleteCallback.Add(callback);
    }

    /// <summary>Takes the saved balance; a negative one is not taken.</summary>
    /// <remarks>It is marked set up before the waiting callbacks run, so that they can read the balance.</remarks>
    public void Setup(int startGold)
    {
        if (startGold < 0)
            return;

        _currentGold.Value = startGold;
        IsSet = true;
        var waiting = _setupCompleteCallback.ToList();
        _setupCompleteCallback.Clear();
        waiting.ForEach(callback => Log.Guard(callback));
    }

    public bool HasEnoughGold(int amount) => _currentGold.Value >= amount;

    public void AddGold(int amount, object? source) => AddGold(amount, Vector2.Zero, source);

    public void AddGold(int amount, Vector2 screenPoint, object? source)
    {
        _currentGold.Value += amount;
        onIncreaseGold?.Invoke(amount, screenPoint, source);
        onGoldChanged?.Invoke(amount, screenPoint, source);
    }

    public void DecreaseGold(int amount, object? source) => DecreaseGold(amount, Vector2.Zero, source);

    /// <summary>Takes the amount, whether or not the balance holds it.</summary>
    public void DecreaseGold(int amount, Vector2 screenPoint, object? source)
    {
        _currentGold.Value -= amount;
        onDecreaseGold?.Invoke(amount, screenPoint, source);
        onGoldChanged?.Invoke(amount, screenPoint, source);
    }
}
