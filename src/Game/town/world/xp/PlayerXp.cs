namespace Pebblemoor.Town.World.Xp;

/// <summary>
/// The town's XP for a running game: the level, the XP gathered within it, what each level requires, and the events of every gain and
/// of every level reached. Its store loads it again at every visit of the map.
/// </summary>
/// <remarks>
/// Each level reached is announced once, in order, with its own number: levels reached without notice wait in a queue until
/// <see cref="NotifyLevelUp"/>, so that a gain of several levels pays each level's reward once, whenever it is announced.
/// </remarks>
public sealed class PlayerXp
{
    /// <summary>The XP to gather within each level from 1, as the save repair counts what a level has earned before it.</summary>
    public static readonly IReadOnlyList<int> eachLevelXP =
    [
        480, 650, 890, 1175, 1370, 1255, 1980, 1250, 1450, 1780, 2300, 2730, 3365, 3760, 3000, 3800, 4460, 2990, 3520, 4100, 4555,
        5140, 5290, 5990, 3560, 5200, 5680,
    ];

    private readonly SafeInt _currentLevel = new(1);
    private readonly SafeInt _currentXp = new(0);
    private readonly Queue<int> _levelsNotNotified = new();
    private readonly List<Action> _setupCompleteCallback = [];
    private Dictionary<int, int> _requiredXpLevels = [];
    private int _maxLevel;

    /// <summary>Raised once for every level reached, with that level.</summary>
    public event Action<int>? onLevelUp;

    /// <summary>Raised once for every gain, after its level-ups: the amount, the screen point it came from, and what gave it.</summary>
    public event Action<int, Vector2, object?>? onIncreaseXp;

    /// <summary>The running game's model, made on first use.</summary>
    public static PlayerXp Instance => PerGame<PlayerXp>.Current;

    public bool IsSet { get; private set; }

    /// <summary>The levels reached and not yet announced, lowest first.</summary>
    public IReadOnlyCollection<int> LevelsNotNotified => _levelsNotNotified;

    public int CurrentLevel => CheckSetup(_currentLevel.Value);

    public int CurrentLevelXp => CheckSetup(_currentXp.Value);

    /// <summary>What the current level requires; beyond the table, what its highest level requires. 0 while there is no table.</summary>
    public int CurrentRequiredLevelXp => CheckSetup(RequiredXp(_currentLevel.Value));

    public int RemainXpToNextLevel => CurrentRequiredLevelXp - CurrentLevelXp;

    public float CurrentLevelXpPercent => CurrentRequiredLevelXp > 0 ? (float)CurrentLevelXp / CurrentRequiredLevelXp : 0;

    /// <summary>Forgets the running game's model, so that the next use makes a fresh one.</summary>
    public static void Reset() => PerGame<PlayerXp>.Reset();

    public bool HasEnoughLevel(int targetLevel) => CurrentLevel >= targetLevel;

    public void SubscribeOnSetupComplete(Action callback)
    {
        if (IsSet)
            callback();
        else
            _setupCompleteCallback.Add(callback);
    }

    /// <summary>Takes the saved level and XP and the table of what each level requires; a negative number is not taken.</summary>
    public void Setup(int level, int xp, Dictionary<int, int> requiredXpLevels)
    {
        if (level < 0 || xp < 0)
            return;

        _currentLevel.Value = level;
        _currentXp.Value = xp;
        _requiredXpLevels = requiredXpLevels;
        _maxLevel = requiredXpLevels.Count == 0 ? 0 : requiredXpLevels.Keys.Max();
        IsSet = true;
        var waiting = _setupCompleteCallback.ToList();
        _setupCompleteCallback.Clear();
        waiting.ForEach(callback => Log.Guard(callback));
    }

    /// <summary>Adds XP from the middle of the screen.</summary>
    public void AddXp(int amount, bool notify_levelup, object? source) => AddXp(amount, Vector2.Zero, notify_levelup, source);

    /// <summary>Adds XP level by level, as far as it goes; with <paramref name="notify_levelup"/> each level is announced.</summary>
    public void AddXp(int amount, Vector2 screenPoint, bool notify_levelup, object? source)
    {
        CheckSetup(amount);
        for (var rest = amount; rest > 0;)
        {
            var required = RequiredXp(_currentLevel.Value);
            if (required <= 0)
            {
                // Without a table no level can be completed, and the loop would never end.
                Log.Error($"{rest} XP were added before the XP table was read; they wait in the current level.");
                _currentXp.Value += rest;
                break;
            }

            // XP beyond what the level requires, left by a smaller table, is carried into the next level.
            var step = Math.Min(rest, required - _currentXp.Value);
            _currentXp.Value += step;
            if (_currentXp.Value == required)
            {
                _currentLevel.Value += 1;
                _currentXp.Value = 0;
                OnLevelUp(notify_levelup);
            }

            rest -= step;
        }

        onIncreaseXp?.Invoke(amount, screenPoint, source);
    }

    /// <summary>Queues the current level as reached and not yet announced, and announces the queue at once with the flag.</summary>
    public void OnLevelUp(bool notify)
    {
        _levelsNotNotified.Enqueue(_currentLevel.Value);
        if (notify)
            NotifyLevelUp();
    }

    /// <summary>Announces every level reached since the last announcement, lowest first, each once.</summary>
    public void NotifyLevelUp()
    {
        while (_levelsNotNotified.TryDequeue(out var level))
            onLevelUp?.Invoke(level);
    }

    private int RequiredXp(int level) =>
        _requiredXpLevels.TryGetValue(level, out var required) ? required : _requiredXpLevels.GetValueOrDefault(_maxLevel);

    private T CheckSetup<T>(T value)
    {
        if (!IsSet)
            Log.Error("Get player xp details before setup!");
        return value;
    }
}
