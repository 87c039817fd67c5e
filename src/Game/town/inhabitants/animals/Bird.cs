using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>A bird that sits on perches, turns, flies from perch to perch and says a line now and then.</summary>
/// <remarks>
/// A flight takes off for <see cref="sitAndFlyDuration"/> seconds, flies the rest of its step along a quintic ease in and out, turns
/// toward the point that it is to face while it is still in the air, and lands; the landing clip starts as the step ends and the bird
/// reaches its perch <see cref="sitAndFlyDuration"/> seconds later. Its turns and its flight step at the movers' rate
/// (<see cref="AmbientMotion.MoverStepsPerSecond"/>) on the game clock, by the game time gone since they began.
/// </remarks>
/// <param name="sounds">The map's sounds; by default the running game's.</param>
public class Bird(MetaSFXManager? sounds = null) : Component
{
    /// <summary>The turn toward the perch before take-off, in seconds.</summary>
    public const int TakeOffTurn = 6;

    /// <summary>The turn toward the point faced from the perch, in seconds.</summary>
    public const int LandingTurn = 2;

    private MetaSFXManager? _sounds = sounds;
    private Routine? _turn;

    /// <summary>The node that is placed and flown.</summary>
    public Node? GO { get; set; }

    /// <summary>The figure that turns.</summary>
    public Figure? _3dModel { get; set; }

    public Animal.BirdType BirdType { get; set; }

    public AnimalAnimationController? _animalAnimationController { get; set; }

    /// <summary>Seconds of the take-off and of the landing of a flight.</summary>
    public int sitAndFlyDuration { get; set; } = 2;

    public BirdMind? mind { get; set; }

    private Node Body => GO ?? Node;

    private static IsoWorldManager Iso =>
        IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager to turn a bird by.");

    public void SetPosition(Vector2 point) => Body.WorldPosition = point;

    /// <summary>Turns toward a point of the world over that many seconds.</summary>
    public void LookAt(Vector2 point, int duration) => SetDirection(point - Node.WorldPosition, duration);

    /// <summary>Turns the model, the shorter way round, to face along a direction of the world: 45 degrees less its grid angle.</summary>
    public void SetDirection(Vector2 direction, int duration)
    {
        var angle = 45 - Util.DirectionAngle(Iso.CartToIso(direction));
        if (_3dModel is not { } model)
            return;
        _turn?.Cancel();
        var (from, way) = (model.AngleZ, float.Ieee754Remainder(angle - model.AngleZ, 360));
        _turn = StartRoutine(Stepped(duration, Ease.InOutSine, progress => model.AngleZ = progress == 1 ? angle : from + (way * progress)));
    }

    /// <summary>Flies to a perch and faces the point from there; the flight's step is five times the animal's speed.</summary>
    public void Move(Animal animal, Vector2 target, Vector2 lookAt)
    {
        ArgumentNullException.ThrowIfNull(animal);
        StartRoutine(Fly(target, animal.Speed * 5, lookAt));
    }

    /// <summary>Steps a bird's node from where it was seated toward the point, by the frame's share of its speed.</summary>
    public void Move(Animal animal, Vector2 point)
    {
        if (animal.animalType != Animal.AnimalType.Bird || animal.animalGO is not { } node)
            return;
        var way = point - animal.CurrentPosition;
        var step = Stage.Clock.DeltaTime * animal.Speed;
        node.WorldPosition = way.Length() <= step ? point : animal.CurrentPosition + (Vector2.Normalize(way) * step);
    }

    /// <summary>Plays the birds' sound; a tap on the bird calls it.</summary>
    public void OnRuzoZideClicked() => Sounds?.PlayRuzoZideSound();

    protected override void Start()
    {
        mind = Node.Get<BirdMind>() ?? Node.Attach(new BirdMind());
        _animalAnimationController = Body.Get<AnimalAnimationController>();
    }

    private MetaSFXManager? Sounds => _sounds ??= Stage.Scenes.Project.Container.ResolveOptional<MetaSFXManager>();

    private IEnumerator<Wait> Fly(Vector2 target, float step, Vector2 lookAt)
    {
        LookAt(target, TakeOffTurn);
        _animalAnimationController?.TakeOff();
        yield return Wait.Seconds(sitAndFlyDuration);

        _animalAnimationController?.Fly();
        var from = Body.WorldPosition;
        StartRoutine(Stepped(step, Ease.InOutQuint, progress => Body.WorldPosition = Vector2.Lerp(from, target, progress)));
        yield return Wait.Seconds(step - (2 * sitAndFlyDuration));

        LookAt(lookAt, LandingTurn);
        yield return Wait.Seconds(sitAndFlyDuration);

        _animalAnimationController?.Landing();
    }

    // Takes the eased progress from 0 to 1 over that many game seconds, at the movers' steps; at once for no time at all.
    private IEnumerator<Wait> Stepped(float seconds, Ease ease, Action<float> apply)
    {
        var start = Stage.Clock.Time;
        while (seconds > 0 && Stage.Clock.Time - start < seconds)
        {
            apply(ease.Apply((float)((Stage.Clock.Time - start) / seconds)));
            yield return Wait.Step(AmbientMotion.MoverStepsPerSecond);
        }

        apply(1);
    }
}
