namespace Pebblemoor.Town.Inhabitants.Figures;

/// <summary>
/// The drawn body of a character, a car or a bird: a rig whose turn about the depth axis chooses which side of it is seen.
/// </summary>
/// <remarks>
/// <para>The town keeps its movers' facing as the angle of a model turned about the depth axis: a walker or a bird at 45 faces along
/// the grid's +x, at -45 along +y; a car's angles are those of a walker turned half round (<see cref="ForwardOffset"/> 180).</para>
/// <para>A rig draws its figure from up to four sides, one skin each: <see cref="Front"/> (towards the viewer), <see cref="FrontRight"/>
/// (down and to the right of the screen), <see cref="BackRight"/> (up and to the right) and <see cref="Back"/> (away). The other
/// directions mirror these; a rig without a straight front or back shows the nearer side view instead.</para>
/// </remarks>
public sealed class Figure : Node
{
    public const string Front = "s";
    public const string FrontRight = "se";
    public const string BackRight = "ne";
    public const string Back = "n";

    // A tile is twice as wide as it is high.
    private const float TileAspect = 0.5f;

    private readonly HashSet<string> _views;
    private float _angle;

    /// <param name="rig">The rig's name in content/rigs, with a skin for each side it is drawn from.</param>
    /// <param name="looping">The clips that repeat until another is played.</param>
    /// <param name="angle">The turn to start with.</param>
    /// <param name="forwardOffset">What the angle adds to that of a walker facing the same way.</param>
    public Figure(string rig, IReadOnlySet<string> looping, float angle = 45, float forwardOffset = 0)
        : base("model")
    {
        ForwardOffset = forwardOffset;
        Rig = Add(new Rig(rig));
        _views = [.. Rig.Data.Skins];
        Clips = new ClipPlayer(Rig, looping);
        AngleZ = angle;
    }

    public Rig Rig { get; }

    public ClipPlayer Clips { get; }

    public float ForwardOffset { get; }

    /// <summary>The side of the figure that shows, one of the four skins.</summary>
    public string View { get; private set; } = "";

    /// <summary>Whether that side is shown mirrored, for a figure facing the left of the screen.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>The model's turn about the depth axis, in degrees.</summary>
    public float AngleZ
    {
        get => _angle;
        set
        {
            _angle = value;
            (var view, Mirrored) = ViewOf(ScreenDirection(value - ForwardOffset));
            if (!_views.Contains(view))
                view = view == Front ? FrontRight : view == Back ? BackRight : view;
            if (view != View && _views.Contains(view))
                Rig.Skin = view;
            View = view;
            Rig.Scale = new Vector2(Mirrored ? -1 : 1, 1);
        }
    }

    /// <summary>The direction on the screen (y up) in which a walker of that angle faces.</summary>
    public static Vector2 ScreenDirection(float angle)
    {
        var grid = (45 - angle) * MathF.PI / 180;
        var (x, y) = (MathF.Cos(grid), MathF.Sin(grid));
        return Vector2.Normalize(new Vector2(x - y, (x + y) * TileAspect));
    }

    /// <summary>The side seen of a figure facing that way on the screen, and whether it is mirrored.</summary>
    public static (string View, bool Mirrored) ViewOf(Vector2 screen)
    {
        var degrees = MathF.Atan2(screen.Y, screen.X) * 180 / MathF.PI;
        var right = MathF.Abs(degrees) <= 90;
        var fromRight = right ? MathF.Abs(degrees) : 180 - MathF.Abs(degrees);
        var view = fromRight > 67.5f ? (degrees > 0 ? Back : Front)
            : degrees > 0 && fromRight > 22.5f ? BackRight
            : FrontRight;
        return (view, !right && view is not (Front or Back));
    }
}
