using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Foundation.Events;

/// <summary>The chest on the rope with its progress; after the win that fills it, it flies to the middle and opens.</summary>
public sealed class IslandTreasureChestController(
    GameStateManager gameStateManager,
    PreferencesManager preferencesManager,
    IslandTreasureManager islandTreasureManager,
    UIEventManager uiEventManager,
    IslandTreasurePopupController.Factory popupFactory,
    RewardItemController.Factory rewardItemFactory) : RopeItemController("Treasure")
{
    private const float StepDelay = 1.5f;
    private const float StepSeconds = 0.5f;
    private const float FlightSeconds = 1;
    private const float BadgeDelay = 0.25f;
    private const float ItemScale = 1;

    // The chest holds still for a while, shakes and holds still again: the map rests while it is still, and the shake steps at the
    // rate of the town's walkers (AmbientMotion.MoverStepsPerSecond), in their frames, instead of adding frames of its own.
    private const string ShakeClip = "shake";
    private const float ShakeStepsPerSecond = 12;
    private const float StillSeconds = 8;

    /// <summary>Where on the screen the chest opens.</summary>
    private static readonly Vector2 Center = new(0, -70);

    private readonly Rig _chest = new("events/chest") { Position = new(0, 4) };
    private readonly Slider _slider = new("kit/bar-track", "kit/bar-fill") { Size = new(220, 58) };
    private readonly Label _currentStepText = new("", TextStyles.OnArt(36)) { Size = new(50), Position = new(44, 0) };
    private readonly Label _totalStepText = new("", TextStyles.OnArt(36)) { Size = new(50), Position = new(-44, 0) };
    private int _progressCurrentStep;

    public void OpenChest(Action? onChestOpenedCallback)
    {
        var rewards = islandTreasureManager.CurrentTreasureData?.RewardItems ?? [];
        _chest.StepsPerSecond = 0;
        _chest.Play("move_center", onComplete: () =>
        {
            ShowBadges(rewards);
            onChestOpenedCallback?.Invoke();
        });
        Body.StopFollowing();
        Body.IgnoresPointer = true;
        Body.MoveToWorld(Stage.Camera.ScreenToWorld(Center), FlightSeconds, Ease.InQuart);
        Medallion.FadeTo(0, FlightSeconds / 2);
        ProgressBar.FadeTo(0, FlightSeconds / 2);
    }

    protected override void Awake()
    {
        Button.Add(_chest);
        _chest.ClearTracks();
        Shake();
        var of = new Label(Texts.Get("events.treasure-of"), TextStyles.OnArt(28)) { Size = new(50) };
        ProgressBar.Children.Add([_slider, _currentStepText, of, _totalStepText]);
    }

    protected override void Start()
    {
        if (islandTreasureManager.CurrentTreasureData is not { } treasure)
            return;

        uiEventManager.SetButtonListener(Button, OnClick);

        // In a level the counter has already moved on, and the bar shows that last step being made.
        var isInLevel = gameStateManager.CurrentState == GameState.CoreGame;
        _progressCurrentStep = preferencesManager.CoreGameData.CurrentLevel - treasure.StartLevelNumber - (isInLevel ? 1 : 0);
        _slider.Value = (float)_progressCurrentStep / treasure.Steps;
        _currentStepText.Text = Texts.Number(_progressCurrentStep);
        _totalStepText.Text = Texts.Number(treasure.Steps);
        if (isInLevel)
            _slider.SlideTo((_progressCurrentStep + 1f) / treasure.Steps, StepSeconds, delay: StepDelay).OnComplete(CountStep);
    }

    /// <summary>Shakes the chest after a still pause, and again after each shake, until it begins to open.</summary>
    private void Shake() =>
        After(StillSeconds, () =>
        {
            if (_chest.ClipOn() is not (null or ShakeClip))
                return;
            _chest.StepsPerSecond = ShakeStepsPerSecond;
            _chest.Play(ShakeClip, onComplete: Shake);
        });

    private void OnClick()
    {
        if (islandTreasureManager is { ShouldUnlockCurrentTreasure: false, CurrentTreasureData: not null })
            popupFactory.Create();
    }

    private void CountStep()
    {
        _currentStepText.Text = Texts.Number(++_progressCurrentStep);
        _currentStepText.ScaleTo(2, 0.1f).Loop(2, yoyo: true);
    }

    private void ShowBadges(IReadOnlyList<ShopItem> rewards)
    {
        if (rewards.Count is 0 or > RewardBadges.Most)
            return;

        RewardBadges.FanOut(_chest, rewards.Count);
        After(BadgeDelay, () => RewardBadges.Fill(_chest, rewards, rewardItemFactory, Body, ItemScale));
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<IslandTreasureChestController>(scope);
}
