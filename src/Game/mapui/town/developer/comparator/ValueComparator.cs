using System.Globalization;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>The developers' popup that lists named parameters side by side, each a small tuple of values that separate sources declare,
/// and marks each equal or not equal once all its values are in.</summary>
/// <remarks>
/// <para>Sources join as registrants, each under a name and a priority whose last digit orders the rows: a lower digit first, equal
/// digits by name. A registrant's parameters get ids that are never used again, even after it leaves.</para>
/// <para>Each opening asks the registrants to prepare, binds every parameter to a pooled row, whose texts and mark start empty, and then
/// asks them to declare their values. The rows go back to the pool once the popup has closed.</para>
/// </remarks>
public sealed class ValueComparator : Node
{
    public const string RowTag = "ComparatorRow";

    private const float RowSpacing = 14;

    private readonly SortedDictionary<string, RegistrantDetails> _registrants = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _registrantPriority = [];
    private readonly Dictionary<int, ValueComparatorParameter<int>> _parameters = [];
    private readonly List<Action> _prepareCallbacks = [];
    private readonly List<Action> _declareRequestCallbacks = [];
    private int _lastId = 1;
    private bool _isOpen;

    public ValueComparator(UIEventManager uiEventManager)
        : base(nameof(ValueComparator))
    {
        var veil = new Solid(Palette.Veil.WithAlpha(0.55f)) { Name = "Veil", Fill = Insets.None, BlocksPointer = true };
        var window = new Panel(Texts.Get("town.compare-title"), new(1180, 720));
        popup = Add(new BasicPopUp("ComparatorPopUp") { ContentArea = window, OverlayPanel = veil, Children = { veil, window } });
        window.Add(Header("town.compare-first", -610));
        window.Add(Header("town.compare-second", -840));
        content = new UiContentHandler(ValueComparatorRow.RowSize, new(0, RowSpacing))
        {
            ModifyContinerSize = false,
            IncreaseWhat = UiContentHandler.WidthOrHeight.Height,
        };
        window.Add(new ScrollView(content, isVertical: true)
        {
            Name = "Rows",
            Fill = new Insets(60, 150, 60, 60),
        });
        var pool = Add(new Node("RowPool") { IsActive = false });
        collector = pool.Attach(new RecycleCollector([new(RowTag, () => new ValueComparatorRow())]));
        uiEventManager.SetButtonListener(window.CloseButton, () => popup.Close());
    }

    /// <summary>The scene's comparator; null when the scene has none.</summary>
    public static ValueComparator? Instance => Stage.Current.Scenes.Scene.Lookup<ValueComparator>();

    public string equalFlag { get; init; } = "town/developer/equal";

    public string notEqualFlag { get; init; } = "town/developer/not-equal";

    public BasicPopUp popup { get; }

    /// <summary>The grid of rows, one per parameter.</summary>
    public UiContentHandler content { get; }

    public RecycleCollector collector { get; }

    /// <summary>The pool's tag of a row.</summary>
    public string parameterSceneObjectTag { get; init; } = RowTag;

    public bool IsOpen => _isOpen;

    /// <summary>The registrants in the order of their rows.</summary>
    public IEnumerable<RegistrantDetails> Registrants => _registrants.Values;

    public IReadOnlyDictionary<int, ValueComparatorParameter<int>> Parameters => _parameters;

    /// <summary>Registers a source with its parameters, one per title, and the callbacks that it is asked through at every opening.
    /// </summary>
    /// <param name="priority">Only its last digit counts, negative for a negative priority.</param>
    /// <returns>The ids of the new parameters, in the order of the titles; none for a name that is registered already.</returns>
    public List<int> Subscribe(
        string registrant_name,
        int priority,
        IReadOnlyList<string> parameters_title,
        int tuple_size,
        Action declare_callback,
        Action? prepare_callback = null)
    {
        if (_registrantPriority.ContainsKey(registrant_name))
            return [];

        var digit = priority % 10;
        _registrantPriority[registrant_name] = digit;
        var details = new RegistrantDetails(registrant_name, digit, [], tuple_size);
        _registrants[Key(digit, registrant_name)] = details;
        var ids = new List<int>();
        foreach (var title in parameters_title)
        {
            var id = _lastId++;
            _parameters[id] = new ValueComparatorParameter<int>(id, title, tuple_size, (equalFlag, notEqualFlag));
            details.acquiredIdes.Add(id);
            ids.Add(id);
        }

        if (prepare_callback is not null)
            _prepareCallbacks.Add(prepare_callback);
        _declareRequestCallbacks.Add(declare_callback);
        return ids;
    }

    /// <summary>Removes a source, its parameters and the callbacks given; a name not registered changes nothing.</summary>
    public void Unsubscribe(string registrant_name, Action declare_callback, Action? prepare_callback = null)
    {
        if (!_registrantPriority.Remove(registrant_name, out var digit))
            return;

        var key = Key(digit, registrant_name);
        if (_registrants.Remove(key, out var details))
        {
            foreach (var id in details.acquiredIdes)
            {
                if (!_parameters.Remove(id))
                    Log.Error("Parameter id not found!");
            }
        }
        else
        {
            Log.Error($"{registrant_name} registered but information not available!");
        }

        if (prepare_callback is not null)
            _prepareCallbacks.Remove(prepare_callback);
        _declareRequestCallbacks.Remove(declare_callback);
    }

    /// <summary>Hands each value to its parameter, in order; values for a parameter that does not exist are dropped.</summary>
    public void SetValues(IReadOnlyList<ValueDeclerator<int>> values)
    {
        foreach (var declared in values)
            _parameters.GetValueOrDefault(declared.paramId)?.SetValue(declared.value, declared.index);
    }

    public void TriggerPrepareEvent() => Run(_prepareCallbacks);

    public void TriggerDeclareEvent() => Run(_declareRequestCallbacks);

    /// <summary>Opens the popup on a row for every parameter, filled by the registrants; nothing while it is open.</summary>
    public void Show()
    {
        if (_isOpen)
            return;

        _isOpen = true;
        TriggerPrepareEvent();
        SetContent();
        TriggerDeclareEvent();
        popup.Open();
    }

    /// <summary>What follows the popup's closing: the rows go back to the pool.</summary>
    public void Close()
    {
        _isOpen = false;
        collector.RecycleObjects(parameterSceneObjectTag, [.. content.Children]);
        content.ResetSize();
        content.Size = content.Size with { Y = 0 };
    }

    protected override void Start() => popup.OnCloseComplete += Close;

    protected override void OnDestroy()
    {
        if (!popup.IsDestroyed)
            popup.OnCloseComplete -= Close;
    }

    private static string Key(int digit, string name) => digit.ToString(CultureInfo.InvariantCulture) + " " + name;

    /// <summary>Runs a copy, so that a callback that subscribes or unsubscribes changes the next round, not this one.</summary>
    private static void Run(List<Action> callbacks)
    {
        foreach (var callback in callbacks.ToList())
            Log.Guard(callback);
    }

    private static Label Header(string key, float x) => new(Texts.Get(key), TextStyles.Line(32))
    {
        Size = new(200, 44),
        Anchor = Anchors.TopRight,
        Position = new(x, -118),
    };

    private void SetContent()
    {
        content.Size = new(ValueComparatorRow.RowSize.X, 0);
        foreach (var details in _registrants.Values)
        {
            foreach (var id in details.acquiredIdes)
            {
                if (!_parameters.TryGetValue(id, out var parameter))
                    continue;
                if (collector.GetObject(parameterSceneObjectTag) is not { } row)
                    continue;

                var item = row as BasicUiItem ?? row.Find<BasicUiItem>();
                parameter.SetTextComponents(item?.TitleText, item?.MoreTexts ?? [], item?.MainImage);
                content.AddItem(row);
                content.Size += new Vector2(0, ValueComparatorRow.RowSize.Y + RowSpacing);
            }
        }
    }

    /// <summary>A registrant's entry: its name, the digit that orders it, the ids of its parameters, and the size of their tuples.
    /// </summary>
    public sealed record RegistrantDetails(string name, int priority, List<int> acquiredIdes, int tupleSize);
}
