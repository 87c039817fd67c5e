using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>A named character or a passer-by of the town: a figure that walks the waypoints, led by its mind.</summary>
/// <remarks>
/// <para>It finds its clip controller, path follower and mind on its node when it wakes, adding the follower and the mind when the
/// node has none. Its figure is the child "model", turned to face the way it walks.</para>
/// <para>A walking character is drawn in the order that its sort component gives its place on the grid. One seated at a building has
/// that component's layering off and is drawn at a fixed order: <see cref="SetZOrder"/> puts it 100 in front of the order given,
/// which is its building's, so it shows in front of that building.</para>
/// </remarks>
public class Character : Component
{
    /// <summary>How far in front of the order given a seated character is drawn.</summary>
    public const int DepthAhead = 100;

    private const float StillAngle = 1e-5f;

    private Seeker? _seeker;
    private Mind? _mind;
    private CharacterAnimationController? _animation;

    /// <summary>Also the type of the character's speech bubbles.</summary>
    public CharacterType characterType
    {
        get;
        set
        {
            field = value;
            if (IsAttached && Node.Get<CommentClient>() is { } comments)
                comments.CharacterType = value;
        }
    }

    /// <summary>World units a second given to the path follower when the character starts.</summary>
    public float defaultSpeed { get; set; } = 0.6f;

    public DebugMode debugMode { get; set; }

    public Mind mind => _mind ?? throw NotAwake();

    public CharacterAnimationController Animation => _animation ?? throw NotAwake();

    /// <summary>The figure, turned to face the way it walks.</summary>
    public Figure? Model => IsAttached ? Node.Find<Figure>() : null;

    public Seeker Seeker => _seeker ?? throw NotAwake();

    /// <summary>The isometric sort component among the character's children.</summary>
    public IsoObject? IsoComp => IsAttached ? Node.Find<IsoObject>() : null;

    /// <summary>On, the sort component orders the figure by its place on the grid as it walks; off, as at a building's spot, the
    /// figure is drawn at its <see cref="ZOrder"/>.</summary>
    public bool IsoSorting
    {
        get => IsoComp is { DynamicLayering: true };
        set
        {
            if (IsoComp is not { } iso)
                return;
            iso.DynamicLayering = value;
            if (value)
                iso.UpdateSortOrder(Iso.CartToIso(Node.WorldPosition));
            else
                DrawAtZOrder();
        }
    }

    /// <summary>The town camera follows the character while it walks.</summary>
    public bool StickCamera { get; set; }

    /// <summary>The drawing order that <see cref="SetZOrder"/> gave, at which the figure draws while the sort component's layering is
    /// off.</summary>
    public int ZOrder { get; private set; }

    public float Speed
    {
        get => Seeker.Speed;
        set => Seeker.Speed = value;
    }

    /// <summary>Whether it walks; one walking straight along the world's +x counts as not walking.</summary>
    public bool IsWalking => MathF.Abs(Seeker.DirectionAngle) > StillAngle;

    private static IsoWorldManager Iso => IsoWorldManager.Instance ?? throw new InvalidOperationException("The scene has no grid.");

    public void Setup(Point2INT cell, bool firstTime)
    {
        SetPosition(cell);
        Animation.Stand();
        if (!firstTime)
            Node.Find<IQuestClient>()?.OnCharacterSetup();
        mind.Setup(this);
    }

    /// <summary>Puts the character in the middle of the cell.</summary>
    public void SetPosition(Point2INT cell)
    {
        Place(Iso.IsoToCart(new Vector2(cell.x + 0.5f, cell.y + 0.5f)));
        Write(DebugMode.HardDebug, $"Set iso position to {cell}");
    }

    public void SetPosition(Vector2 world)
    {
        Place(world);
        Write(DebugMode.HardDebug, $"Set position to {world}");
    }

    /// <summary>Draws the character <see cref="DepthAhead"/> in front of the drawing order of what it stands at, x and y kept.</summary>
    public void SetZOrder(int z)
    {
        ZOrder = z + DepthAhead;
        if (IsoComp is not { DynamicLayering: true })
            DrawAtZOrder();
        Write(DebugMode.HardDebug, $"Set Z position to {z}");
    }

    /// <summary>Turns the figure to face along a world vector.</summary>
    public void SetDirection(Vector2 world) => Set3DRotation(45 - Util.DirectionAngle(Iso.CartToIso(world)));

    public void Set3DRotation(float z)
    {
        if (Model is { } model)
            model.AngleZ = z;
    }

    public void LookAt(Vector2 world)
    {
        SetDirection(world - Node.WorldPosition);
        Animation.Stand();
    }

    public void LookAt(Point2INT cell) => LookAt(Iso.IsoToCart(cell));

    /// <summary>Faces the middle of a footprint of that size at the cell.</summary>
    public void LookAt(Point2INT cell, Point2INT size) => LookAt(Iso.IsoToCartOfCenterPoint(cell, size));

    /// <summary>Walks to the point and calls back there; a character held at a building spot or by a new building's scene stays where
    /// it is and never calls back.</summary>
    public void Move(Vector2 world, bool camera, Action? onArrive)
    {
        Write(DebugMode.SoftDebug, $"Move to position {world}");
        if (IsHeld())
            return;
        StickCamera = camera;
        Animation.Walk();

        // The whole town moves under a camera that follows, so then it steps at every frame.
        Seeker.StepsPerSecond = camera ? 0 : AmbientMotion.MoverStepsPerSecond;
        Seeker.Go(world, onArrive);
    }

    /// <summary>Walks to the cell's point half a cell along its y, not to its middle.</summary>
    public void Move(Point2INT cell, bool camera, Action? onArrive) =>
        Move(Iso.IsoToCart(new Vector2(cell.x, cell.y + 0.5f)), camera, onArrive);

    public void StopMoving(bool stand)
    {
        StickCamera = false;
        Seeker.Stop();
        if (stand)
            Animation.Stand();
    }

    /// <summary>Goes to the point without a walking clip, whoever holds it, and stands once there.</summary>
    public void Goto(Vector2 world, Action? onArrive)
    {
        StickCamera = false;
        Seeker.Stop();
        Seeker.StepsPerSecond = AmbientMotion.MoverStepsPerSecond;
        Seeker.Go(world, () =>
        {
            onArrive?.Invoke();
            Animation.Stand();
        });
    }

    public void ResumeMoving() => mind.Setup(this);

    protected override void Awake()
    {
        _animation = Node.Get<CharacterAnimationController>() ?? Node.Attach(new CharacterAnimationController());
        _seeker = Node.Get<Seeker>() ?? Node.Attach(new Seeker());
        _seeker.Stepped += OnStepped;
        _mind = Node.Get<Mind>() ?? Node.Attach(new Mind());
    }

    protected override void Start() => Seeker.Speed = defaultSpeed;

    // Each step of the walk turns the figure, orders it in the same frame and moves the camera that follows it.
    private void OnStepped()
    {
        if (!IsWalking)
            return;
        SetDirection(Seeker.Direction);
        IsoComp?.Follow();
        if (StickCamera)
            CameraMoveHandler.Instance?.Move(Node.WorldPosition);
    }

    // Whether the population's character of this type sits in a building's group or in a new building's scene.
    private bool IsHeld()
    {
        var own = PopulationManager.Instance is { } population ? population.GetCharacter(characterType) : this;
        return (own is not null && CharacterMindPlacement.Instance?.CharactersInBuildings.Contains(own) == true)
            || NewBuildingCharacterPlacement.Instance?.InBuildingCharacterTypes.Contains(characterType) == true;
    }

    private void Place(Vector2 world)
    {
        Node.WorldPosition = world;
        if (IsoComp is { DynamicLayering: false })
            DrawAtZOrder();
    }

    private void DrawAtZOrder()
    {
        if (Model is { } model)
            model.Rig.Sorting = new Sorting(model.Rig.Sorting?.Layer ?? SortingLayer.World, ZOrder);
    }

    private void Write(DebugMode level, string message)
    {
        if (debugMode >= level)
            Log.Info($"[{Node.Name}] {message}");
    }

    private InvalidOperationException NotAwake() => new($"The character {(IsAttached ? Node.Name : "")} has not woken yet.");
}
