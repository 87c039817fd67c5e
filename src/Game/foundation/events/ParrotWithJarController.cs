using Autofac;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Events;

/// <summary>The parrot and its jar on the rope, with the time left of their event. A win adds a pebble.</summary>
public sealed class ParrotWithJarController(
    PreferencesManager preferencesManager,
    GameStateManager gameStateManager,
    UIEventManager uiEventManager,
    ParrotProgressionEventManager eventManager,
    ParrotProgressionEventController.Factory popupFactory) : RopeItemController("Parrot")
{
    private const float FillDelay = 1.5f;

    public Rig Jar { get; } = new("events/parrot-widget") { Position = new(44, -70), Scale = new(0.44f) };

    public void PlayJarAnimation(int step, int iteration) => Jar.Play($"ruzo_jar_{JarPictures.Of(step, iteration)}");

    protected override void Awake()
    {
        Button.Children.Add([new Rig("characters/parrot") { Position = new(-44, -72), Scale = new(0.4f) }, Jar]);
        ProgressBar.Add(new RemainingTimeView(eventManager.RemainingTime) { Scale = new(0.76f) });
        uiEventManager.SetButtonListener(Button, () => popupFactory.Create());
    }

    protected override void Start()
    {
        if (gameStateManager.CurrentState == GameState.CoreGame)
            After(FillDelay, ShowStoredJar);

        if (eventManager.HasStepIncremented)
        {
            eventManager.HasStepIncremented = false;
            PlayJarAnimation(eventManager.FakeStep, eventManager.FakeIteration);
        }
        else
        {
            ShowStoredJar();
        }
    }

    private void ShowStoredJar()
    {
        var saved = preferencesManager.ProgressionEventsData;
        PlayJarAnimation(saved.ParrotEventStep, saved.ParrotEventCurrentStepIterations);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ParrotWithJarController>(scope);
}
