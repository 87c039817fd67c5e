namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>The base of the comparator's sources: it registers its parameters under its name, and declares their values when asked.
/// </summary>
/// <remarks>
/// Its life: on its first frame it finds the scene's comparator, and with none it is disabled for good and does nothing; a subclass
/// then names its parameters and subscribes. Destroyed while subscribed, it unsubscribes. <see cref="Prepare"/> runs before every
/// opening of the comparator, <see cref="FetchValues"/> once the rows are bound, to declare the values. A source whose name another
/// holds already stays unsubscribed.
/// </remarks>
public class ValueComparatorRegistrant : Component
{
    private const int TupleSize = 2;

    private List<string> _parametersName = [];
    private Dictionary<string, int> _parameterIds = [];
    private ValueComparator? _manager;
    private bool _isSubscribe;

    public string registrantName { get; init; } = "";

    /// <summary>Only its last digit orders the rows.</summary>
    public int priority { get; init; } = 1;

    /// <summary>Off for good once its first frame has found no comparator.</summary>
    public bool IsEnabled { get; private set; } = true;

    public bool IsSubscribed => _isSubscribe;

    /// <summary>The names of the parameters, in the order in which they subscribe.</summary>
    public IReadOnlyList<string> ParameterNames => _parametersName;

    /// <summary>The id of each parameter while subscribed; empty otherwise, and for a name that was registered already.</summary>
    public IReadOnlyDictionary<string, int> ParameterIds => _parameterIds;

    public void Subscribe()
    {
        if (!IsEnabled || _isSubscribe || _manager is null)
            return;

        var ids = _manager.Subscribe(registrantName, priority, _parametersName, TupleSize, FetchValues, Prepare);
        if (ids.Count == 0 && _parametersName.Count > 0)
        {
            // The comparator refuses a name that another source holds: leaving under that name would take the other's rows with it.
            Log.Warning($"Another comparator source is named {registrantName}; this one shows nothing.");
            return;
        }

        _isSubscribe = true;
        for (var i = 0; i < Math.Min(ids.Count, _parametersName.Count); i++)
            _parameterIds[_parametersName[i]] = ids[i];
    }

    /// <summary>Leaves the comparator, which forgets the parameters; subscribing again gives them new ids.</summary>
    public void Unsubscribe()
    {
        if (!_isSubscribe)
            return;

        // The names stay, unlike the ids, so that a registrant that subscribes again shows its parameters again.
        _parameterIds.Clear();
        _manager?.Unsubscribe(registrantName, FetchValues, Prepare);
        _isSubscribe = false;
    }

    public void DeclareValues(IReadOnlyList<ValueDeclerator<int>> values)
    {
        if (IsEnabled)
            _manager?.SetValues(values);
    }

    /// <summary>Sets its parameters' names; a subclass calls it on its first frame, before it subscribes.</summary>
    protected void SetParameterNames(IEnumerable<string> names) => _parametersName = [.. names];

    protected override void Start()
    {
        _parametersName = [];
        _parameterIds = [];
        _manager = ValueComparator.Instance;
        if (_manager is null)
            IsEnabled = false;
    }

    protected override void OnDestroy()
    {
        if (IsEnabled && _isSubscribe)
            _manager?.Unsubscribe(registrantName, FetchValues, Prepare);
    }

    /// <summary>Runs before the comparator fills its rows.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Declares the values, through <see cref="DeclareValues"/>, once the rows are bound.</summary>
    protected virtual void FetchValues()
    {
    }
}
