using Autofac;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Foundation.Events;

/// <summary>The rope that drops from the top left of the map and of the win popup, with the chest and the parrot on it.</summary>
/// <remarks>In the map it hands itself and its parrot to the town's tutorials, which explain the parrot's event once it has dropped.
/// </remarks>
public sealed class RopeController : Node
{
    private readonly GameStateManager _gameStateManager;
    private readonly IslandTreasureManager _islandTreasureManager;
    private readonly PreferencesManager _preferencesManager;
    private readonly Rig _rope = new("events/rope");
    private readonly List<RopeItemController> _objectsToSetPosition = [];

    public RopeController(
        GameStateManager gameStateManager,
        IslandTreasureManager islandTreasureManager,
        PreferencesManager preferencesManager,
        IslandTreasureChestController chest,
        ParrotWithJarController parrot)
    {
        _gameStateManager = gameStateManager;
        _islandTreasureManager = islandTreasureManager;
        _preferencesManager = preferencesManager;
        Anchor = Anchors.TopLeft;
        Position = new(170, 0);
        Add(_rope);
        Parrot = Add(parrot);
        Chest = Add(chest);
    }

    public IslandTreasureChestController Chest { get; }

    public ParrotWithJarController Parrot { get; }

    protected override void Awake()
    {
        var isInLevel = _gameStateManager.CurrentState == GameState.CoreGame;
        Hang(Chest, isInLevel ? _islandTreasureManager.IsIslandTreasureActiveAtCore : _islandTreasureManager.IsIslandTreasureActiveAtMeta);
        Hang(Parrot, _preferencesManager.ProgressionEventsData.IsParrotEventActive);
        IEventTutorials.Instance?.RegisterRope(this, Parrot);
    }

    protected override void Start()
    {
        if (_objectsToSetPosition.Count == 0)
        {
            IsActive = false;
            return;
        }

        _rope.Play($"falling_down_{PlaceOf(_objectsToSetPosition.Count - 1)}", onComplete: OnFallen);
        foreach (var (index, widget) in _objectsToSetPosition.Index())
            widget.SetupPosition(_rope, $"Position {PlaceOf(index)}", $"ProgressBar {PlaceOf(index)}");
    }

    // Once the rope hangs still, the parrot's event is explained the first time it runs. An event that the map announced after the
    // rope had started has no jar on it to point at: it is explained at the next visit, when the rope hangs the jar.
    private void OnFallen()
    {
        var saved = _preferencesManager.ProgressionEventsData;
        if (Parrot.IsActive && saved.IsParrotEventActive && !saved.IsParrotEventTutorialDone)
            IEventTutorials.Instance?.StartParrotEventTutorial();
    }

    private static string PlaceOf(int index) => index == 0 ? "A" : "B";

    private void Hang(RopeItemController widget, bool isHung)
    {
        widget.IsActive = isHung;
        if (isHung)
            _objectsToSetPosition.Add(widget);
    }

    /// <summary>Makes a rope; give it a parent that covers the screen.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<RopeController>(scope);
}
