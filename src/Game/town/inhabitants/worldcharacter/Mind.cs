using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Saves;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>Chooses what its character does next, takes it there, and has it comment on what it sees.</summary>
/// <remarks>
/// <para>A mind cycles: it draws an activity by the weights of its table, finds where to do it on the walkers' graph, reserves that
/// waypoint or seat, walks there, does it, waits the activity's time and draws again. The reservation lasts until the plan is cleared,
/// which also happens when the character's node is switched off, as when it goes back to the pool.</para>
/// <para>When no activity finds a destination in <see cref="MaxTries"/> draws, as on a graph without waypoints, it waits
/// <see cref="RetrySeconds"/> and draws again. Its draws come from the looks' stream, since when it draws depends on the frames.</para>
/// </remarks>
public class Mind : Component
{
    /// <summary>Draws within one frame before the mind waits.</summary>
    public const int MaxTries = 16;

    public const float RetrySeconds = 2;

    /// <summary>How far from a building's footprint the waypoint may be from which it is looked at: as far as the design keeps the
    /// walkways from the buildings. Measured from the middle, a building of six cells a side could never be looked at from the walkway
    /// beside it.</summary>
    public const float LookDistance = 5;

    /// <summary>Seconds that a remark on a building stays.</summary>
    public const float CommentSeconds = 8;

    /// <summary>Seconds that a remark at a building spot stays.</summary>
    public const float InBuildingCommentSeconds = 6;

    private float _maxActivityRatio = DefaultActivities.Sum(activity => activity.rate);
    private Character? _character;
    private ActivitySpec? _currentActivity;
    private Graph.Waypoint? _targetWaypoint;
    private UnitAbstractData? _targetUnit;
    private SittingPlace? _targetSittingPlace;
    private SittingPlace? _lastSittingPlace;
    private Routine? _lastWaitingCr;
    private Routine? _switchOffWatch;

    public enum ActivityType
    {
        GoAround = 0,
        LookAtSomeBuilding = 1,
        Sit = 2,
        PhoneCall = 3,
        Handshake = 4,
    }

    /// <summary>The table that a character template changes when its character should live otherwise.</summary>
    public static IReadOnlyList<ActivitySpec> DefaultActivities { get; } =
    [
        new(ActivityType.GoAround, 0.5f, 0),
        new(ActivityType.LookAtSomeBuilding, 0.2f, 10),
        new(ActivityType.Sit, 0.25f, 40),
        new(ActivityType.Handshake, 0.03f, 8),
        new(ActivityType.PhoneCall, 0.02f, 7),
    ];

    /// <summary>What the mind chooses among, in order, with the weights of the draw.</summary>
    public IReadOnlyList<ActivitySpec> activities
    {
        get;
        set
        {
            field = value;
            _maxActivityRatio = value.Sum(activity => activity.rate);
        }
    } = DefaultActivities;

    /// <summary>The activity under way; null while there is none.</summary>
    public ActivitySpec? CurrentActivity => _currentActivity;

    /// <summary>The seat reserved or sat on, or the one chosen last.</summary>
    public SittingPlace? TargetSittingPlace => _targetSittingPlace;

    /// <summary>The building looked at last.</summary>
    public UnitAbstractData? TargetUnit => _targetUnit;

    /// <summary>The waypoint reserved while the activity lasts.</summary>
    public Graph.Waypoint? TargetWaypoint => _targetWaypoint;

    private static MindsController? Controller => MindsController.Instance;

    private CommentClient? Comments => Node.Get<CommentClient>();

    /// <summary>The entry of the table that a draw of <paramref name="r"/>, from 0 to the sum of the rates, chooses: the entry that the
    /// running sum of the rates reaches first; 0 chooses the first, and a draw beyond the sum the last.</summary>
    public static ActivitySpec? ChooseActivity(IReadOnlyList<ActivitySpec> table, float r)
    {
        var sum = 0f;
        ActivitySpec? chosen = table.Count > 0 ? table[0] : null;
        foreach (var entry in table)
        {
            if (r <= sum)
                break;
            sum += entry.rate;
            chosen = entry;
        }

        return chosen;
    }

    public void Setup(Character character)
    {
        _character = character;
        Activate(true);
    }

    /// <summary>Clears the plan and, with the flag, makes and starts the next; a character held at a building stays as it is.</summary>
    public void Activate(bool on)
    {
        if (!IsActiveInTree || _character is not { } character || IsHeld(character))
            return;

        Clear();
        if (!on)
            return;

        if (_switchOffWatch is not { IsRunning: true })
            _switchOffWatch = StartRoutine(ClearWhenSwitchedOff(), whileActive: true);
        for (var tries = 0; tries < MaxTries; tries++)
        {
            if (ChooseActivity(activities, Dice.Cosmetic.NextSingle() * _maxActivityRatio) is not { } activity)
                break;
            if (Destination(activity, character) is not { } destination)
                continue;

            _currentActivity = activity;
            BeforeRunning(activity, character);
            character.Move(destination, false, OnFinishRunning);
            return;
        }

        _lastWaitingCr = After(RetrySeconds, () => Activate(true), whileActive: true);
    }

    /// <summary>Says what this mind's character thinks of a building while it stands at the building's spot.</summary>
    public void SetInBuildingCharacterComment(Character character, int buildingType)
    {
        // Asked before its character was set up, a mind still speaks for the character on its node.
        if ((_character ?? Node.Get<Character>()) is not { } own || character.characterType != own.characterType)
            return;
        if (PropertiseDatabase.Instance?.GetDetails(buildingType).Name is not { } name || Controller?.GetComment(name) is not { } comment)
            return;
        if (Comments is not { } comments)
            return;
        comments.Setup(comment);
        comments.Show();
        comments.HideAfterCharacterMindComment(InBuildingCommentSeconds);
    }

    /// <summary>Says a line of a new building's scene for as long as the scene gives a line.</summary>
    public void SetGivenComment(string text)
    {
        if (string.IsNullOrEmpty(text) || Comments is not { } comments)
            return;
        comments.Setup(text);
        comments.Show();
        comments.HideAfterNewBuildingCharacterComment(NewBuildingCharacterPlacement.Instance?.CommentDuration ?? 4);
    }

    public void HideComment() => Comments?.Hide();

    private static bool IsHeld(Character character) =>
        CharacterMindPlacement.Instance?.CharactersInBuildings.Contains(character) == true
        || NewBuildingCharacterPlacement.Instance?.InBuildingCharacterTypes.Contains(character.characterType) == true;

    // A placed building that is not a road piece.
    private static UnitAbstractData? RandomBuilding() =>
        ForegroundDatabase.Instance?.RandomBuilding(withRoads: false) is { Type: not -1 } building ? building : null;

    private static Vector2 CentreOf(UnitAbstractData building) =>
        IsoWorldManager.Instance!.IsoToCartOfCenterPoint(building.Position, SizeOf(building));

    private static Point2INT SizeOf(UnitAbstractData building) =>
        PropertiseDatabase.Instance?.GetDetails(building.Type).Size ?? new Point2INT(0, 0);

    /// <summary>World units from the point to the building's footprint: 0 on it, else to the nearest of its four sides.</summary>
    public static float DistanceToFootprint(Vector2 world, Point2INT cell, Point2INT size)
    {
        var iso = IsoWorldManager.Instance!;
        return FootprintDistance.Of(world, cell, size, iso.tileWidth, iso.tileHeight);
    }

    private Vector2? Destination(ActivitySpec activity, Character character)
    {
        if (Graph.Instance is not { } graph)
            return null;

        var from = character.Node.WorldPosition;
        switch (activity.type)
        {
            case ActivityType.LookAtSomeBuilding:
                _targetUnit = RandomBuilding();
                if (_targetUnit is not { } building)
                    return null;
                var centre = CentreOf(building);
                _targetWaypoint = graph.Nearest(centre, null, Controller?.OccupiedPoints);
                return _targetWaypoint is { } look && graph.IsAccessible(from, look.position)
                    && DistanceToFootprint(look.position, building.Position, SizeOf(building)) <= LookDistance ? look.position : null;
            case ActivityType.Sit:
                _targetSittingPlace = Controller?.GetFreeSittingPlace(_lastSittingPlace, from);
                return _targetSittingPlace?.Position;
            case ActivityType.PhoneCall or ActivityType.Handshake:
                _targetWaypoint = graph.RandomAccessiblePoint(from);
                return _targetWaypoint?.position;
            case ActivityType.GoAround:
                return graph.RandomAccessiblePoint(from)?.position;
            default:
                Log.Error($"Invalid character activity type: '{activity.type}'");
                return graph.RandomPoint()?.position;
        }
    }

    private void BeforeRunning(ActivitySpec activity, Character character)
    {
        character.Animation.Walk();
        if (activity.type is ActivityType.LookAtSomeBuilding or ActivityType.PhoneCall or ActivityType.Handshake)
            Controller?.OccupiedPoints.Add(_targetWaypoint!);
        else if (activity.type == ActivityType.Sit)
            _targetSittingPlace!.WantToSit(character);
    }

    private void OnFinishRunning()
    {
        if (_currentActivity is not { } activity || _character is not { } character)
            return;

        AfterRunning(activity, character);
        _lastWaitingCr?.Cancel();
        _lastWaitingCr = After(activity.waitTime, () => Activate(true), whileActive: true);
    }

    private void AfterRunning(ActivitySpec activity, Character character)
    {
        var below = character.Node.WorldPosition - Vector2.UnitY;
        switch (activity.type)
        {
            case ActivityType.LookAtSomeBuilding:
                character.Animation.Stand();
                character.LookAt(CentreOf(_targetUnit!));
                var name = PropertiseDatabase.Instance?.GetDetails(_targetUnit!.Type).Name;
                if (name is not null && Controller?.GetComment(name) is { } comment && Comments is { } comments)
                {
                    comments.Setup(comment);
                    comments.Show();
                    comments.HideAfter(CommentSeconds);
                }

                break;
            case ActivityType.Sit:
                _targetSittingPlace!.Sit(activity.waitTime);
                break;
            case ActivityType.PhoneCall:
                character.LookAt(below);
                character.Animation.Phone();
                break;
            case ActivityType.Handshake:
                character.LookAt(below);
                character.Animation.HandShake(null);
                break;
        }
    }

    // Also frees a seat reserved on the way to it, which no stand-up would free.
    private void Clear()
    {
        if (_currentActivity is { } activity && _character is { } character)
        {
            if (activity.type is ActivityType.LookAtSomeBuilding or ActivityType.PhoneCall or ActivityType.Handshake)
                Controller?.OccupiedPoints.Remove(_targetWaypoint!);
            else if (activity.type == ActivityType.Sit)
            {
                _targetSittingPlace?.Leave(character);
                _lastSittingPlace = _targetSittingPlace;
            }
        }

        _currentActivity = null;
        _lastWaitingCr?.Cancel();
        _lastWaitingCr = null;
        _character?.StopMoving(false);
    }

    // The engine tells a component nothing when its node is switched off, but it ends the routines that last while the node is on:
    // this one's end clears the plan.
    private IEnumerator<Wait> ClearWhenSwitchedOff()
    {
        try
        {
            while (true)
                yield return Wait.Seconds(float.MaxValue);
        }
        finally
        {
            if (!IsDestroyed && !IsActiveInTree)
                Clear();
        }
    }

    /// <summary>One entry of a mind's table: what it does, how likely it is drawn, and how long it waits after arriving.</summary>
    public sealed record ActivitySpec(ActivityType type, float rate, float waitTime);
}
