using Autofac;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using R3;

namespace Pebblemoor.Foundation.Events;

/// <summary>The popup of the parrot's event: how full the jar is, what each step gives, and the time left.</summary>
public sealed class ParrotProgressionEventController(
    PopupController controller,
    PreferencesManager preferencesManager,
    UIEventManager uiEventManager,
    ParrotProgressionEventManager eventManager,
    ProgressionEventsConfig config,
    UIHelper uiHelper,
    Sprites sprites,
    SceneManager scenes) : Popup(controller)
{
    private readonly Rig _jar = new("events/parrot-popup") { Position = new(-290, -134) };
    private readonly TextButton _button = new("Continue", Texts.Get("common.continue")) { Position = new(250, -285) };
    private readonly List<Node> _stepJars = [];

    private ProgressionEventsData Saved => preferencesManager.ProgressionEventsData;

    /// <summary>The jars of the second and third steps, at which the parrot's tutorial points.</summary>
    public Node? jar2Position => _stepJars.ElementAtOrDefault(1);

    public Node? jar3Position => _stepJars.ElementAtOrDefault(2);

    public override void OnClose()
    {
        IEventTutorials.Instance?.ParrotPopupClosing(this);
        IMapScreens.Of(scenes)?.ShowDefault();
    }

    protected override void Awake()
    {
        AddPanel(new Panel(Texts.Get("events.parrot-title"), new(1480, 820))
        {
            Children =
            {
                new Spinning("kit/rays") { Size = new(560), Position = new(-420, 40) },
                new Rig("characters/parrot") { Position = new(-506, -130), Scale = new(0.8f) },
                _jar,
                new RemainingTimeView(eventManager.RemainingTime) { Position = new(-410, -275), Scale = new(1.15f) },
                new Label(Texts.Get("events.parrot-rules"), TextStyles.Body(38)) { Size = new(800, 170), Position = new(250, 220) },
                new Row(spacing: 10) { Position = new(250, -45), Children = { config.ParrotEventSteps.Select(StepCard) } },
                _button,
            },
        });

        // In the map, the town's tutorials explain the event over this popup.
        IEventTutorials.Instance?.RegisterParrotPopup(this);
    }

    protected override void Start()
    {
        _jar.Play("opening");
        _jar.Play($"jar_{JarPictures.Of(Saved.ParrotEventStep, Saved.ParrotEventCurrentStepIterations)}", loop: true, track: 1);
        uiEventManager.SetButtonListener(_button, Close);
        Saved.IsParrotEventActiveRx.Where(isActive => !isActive).Subscribe(_ => Close()).AddTo(this);
    }

    private Node StepCard(ParrotProgressionEventStep step, int index)
    {
        var gifts = step.Items
            .SelectMany(item => Enumerable.Repeat(uiHelper.GetExplosiveItemSprite(item.ExplosiveItemType), item.Count))
            .Select(picture => new Sprite(picture) { Size = new(50) });
        return new Sprite(index + 1 == Saved.ParrotEventStep ? "kit/card-gold" : "kit/card")
        {
            Size = new(158, 330),
            Children =
            {
                Jar(new Sprite(sprites.GetJar(index + 1)) { Size = new(110, 134), Position = new(0, 80) }),
                new GridLayout(2, new(6, -2)) { Pivot = Anchors.Top, Position = new(0, 10), Children = { gifts } },
            },
        };
    }

    private Sprite Jar(Sprite jar)
    {
        _stepJars.Add(jar);
        return jar;
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ParrotProgressionEventController>(scope);
}
