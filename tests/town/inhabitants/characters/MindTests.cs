/*
 * Drives single walkers through their plans and checks what they reserve, where they stop and what
 * they show on arrival. Most of the tests give a mind one plan, call Setup, which draws and
 * reserves at once, and then run the clock to just before and just after a moment that matters.
 * Benches and waypoints are shared through the minds' controller, so a reservation has to be freed
 * on every way out of a plan. The tests about buildings use a town with placeable buildings
 * instead of the small walkway.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Activity = Pebblemoor.Town.Inhabitants.WorldCharacter.Mind.ActivityType;
using Plan = Pebblemoor.Town.Inhabitants.WorldCharacter.Mind.ActivitySpec;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>A mind's draw, its destinations and reservations, what it does on arrival, and how it clears and waits.</summary>
public sealed class MindTests : IDisposable
{
    /// <summary>
    /// With a single entry of rate 1 every draw ends at sitting, so the outcome does not hang on
    /// the random numbers. The last number is the wait in seconds.
    /// </summary>
    private static readonly Plan SitOnly = new(Activity.Sit, 1, 40);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so reservations and waypoints do
    /// not carry over from one case to the next.
    /// </summary>
    private readonly WalkerTown _town = new();

    public MindTests() => _town.Walkway((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));

    public void Dispose() => _town.Dispose();

    /// <summary>
    /// A draw equal to a running sum belongs to the entry that reaches it: 0.7 still looks at a
    /// building and 0.71 sits. A draw beyond the total, such as 7, falls to the last entry, and an
    /// empty list gives null.
    /// </summary>
    [Theory]
    [InlineData(0, Activity.GoAround)]
    [InlineData(0.5f, Activity.GoAround)]
    [InlineData(0.6f, Activity.LookAtSomeBuilding)]
    [InlineData(0.7f, Activity.LookAtSomeBuilding)]
    [InlineData(0.71f, Activity.Sit)]
    [InlineData(0.96f, Activity.Handshake)]
    [InlineData(1, Activity.PhoneCall)]
    [InlineData(7, Activity.PhoneCall)]
    public void TheDrawChoosesTheEntryThatTheRunningSumOfTheRatesReachesFirst(float draw, Activity chosen)
    {
        Assert.Equal(chosen, Mind.ChooseActivity(Mind.DefaultActivities, draw)!.type);
        Assert.Null(Mind.ChooseActivity([], draw));
    }

    [Fact]
    public void ASitterWalksToItsBenchFacesItsPointStandsUpInTimeForTheEndOfItsWaitAndThenSeeksAnotherBench()
    {
        // The bench faces (2.5, 0.5), the middle of the walkway's cell (2, 0), and itself stands
        // off the walkway.
        var bench = _town.Seat(new Vector2(2.5f, 1.4f), facing: new Vector2(2.5f, 0.5f));
        var walker = _town.Walker(activities: SitOnly);
        walker.Setup(new Point2INT(0, 0), firstTime: true);

        Assert.Equal(walker, bench.SittingCharacter);
        Assert.Contains(bench, _town.Minds.OccupiedSittingPlace);
        _town.RunUntil(() => bench.IsCharacterSitted, withinSeconds: 15);
        // The time of sitting down is kept because the checks of the clips use up part of the
        // sitting. The later run subtracts what has passed, so it ends 38.4 s after this moment, a
        // tenth before the walker stands up.
        var sat = _town.Stage.Clock.Time;
        Assert.Equal(bench.Position, walker.Node.WorldPosition);
        Assert.Equal(135, walker.Model!.AngleZ, 0.01f);
        Assert.Equal("stand_to_sit", walker.Model.Clips.Current);
        _town.Run(1.1f);
        Assert.Equal("sit", walker.Model.Clips.Current);

        // 40 s of sitting, less the 1.5 s that standing up takes.
        _town.Run((float)(sat + 38.4 - _town.Stage.Clock.Time));
        Assert.True(bench.IsCharacterSitted);
        _town.Run(0.2f);
        Assert.False(bench.IsCharacterSitted);
        Assert.Equal("sit_to_stand", walker.Model.Clips.Current);
        // The bench is free as soon as the walker begins to stand up, not when the clip of
        // standing up ends.
        Assert.Empty(_town.Minds.OccupiedSittingPlace);

        // The bench sat on last is not chosen again: with no other the mind waits, and then takes the one that comes.
        _town.Run(1.6f);
        Assert.Null(walker.mind.CurrentActivity);
        var other = _town.Seat(new Vector2(0.5f, 1.4f), facing: new Vector2(0.5f, 0.5f));
        // A waiting mind does not notice a new bench at once. It looks again only after its retry
        // time, so the test runs that long before it expects the reservation.
        _town.Run(Mind.RetrySeconds);
        Assert.Equal(other, walker.mind.TargetSittingPlace);
        Assert.Equal(walker, other.SittingCharacter);
    }

    [Fact]
    public void ABenchReservedOnTheWayIsFreedWhenTheWalkersPlanIsClearedAndWhenItGoesBackToThePool()
    {
        var bench = _town.Seat(new Vector2(4.5f, 1.4f), facing: new Vector2(4.5f, 0.5f));
        var first = _town.Walker(activities: SitOnly);
        var second = _town.Walker(activities: SitOnly);
        first.Setup(new Point2INT(0, 0), firstTime: true);
        _town.Step(3);
        Assert.Equal(first, bench.SittingCharacter);

        // Clearing the plan gives the bench back within the call. No frame runs before the second
        // walker's setup, so the first cannot draw again and take the bench in between.
        first.ResumeMoving();
        Assert.Null(bench.SittingCharacter);
        Assert.Empty(_town.Minds.OccupiedSittingPlace);

        second.Setup(new Point2INT(1, 0), firstTime: true);
        Assert.Equal(second, bench.SittingCharacter);
        _town.Step(3);
        // Switching the node off is how a walker goes back to the pool here. It must free the
        // bench too, or the third walker could not sit there.
        second.Node.IsActive = false;
        Assert.Null(bench.SittingCharacter);
        Assert.Empty(_town.Minds.OccupiedSittingPlace);

        var third = _town.Walker(activities: SitOnly);
        third.Setup(new Point2INT(2, 0), firstTime: true);
        _town.RunUntil(() => bench.IsCharacterSitted, withinSeconds: 15);
        Assert.Equal(third, bench.SittingCharacter);
    }

    [Theory]
    [InlineData(Activity.PhoneCall, "phone")]
    [InlineData(Activity.Handshake, "handshake")]
    public void ACallerReservesItsWaypointFacesTheViewerThereAndLetsTheWaypointGoWhenItChoosesAgain(Activity activity, string clip)
    {
        var walker = _town.Walker(activities: new Plan(activity, 1, 7));
        walker.Setup(new Point2INT(2, 0), firstTime: true);
        var reserved = walker.mind.TargetWaypoint!;
        Assert.Equal([reserved], _town.Minds.OccupiedPoints);

        _town.RunUntil(() => walker.Model!.Clips.Current == clip, withinSeconds: 12);
        Assert.Equal(reserved.position, walker.Node.WorldPosition);
        Assert.Equal(("s", 180f), (walker.Model!.View, walker.Model.AngleZ));
        // The plan waits 7 s, so this passes its end. The mind has then chosen again: the old
        // waypoint is free and exactly one other is reserved, which shows that reservations do not
        // pile up.
        _town.Run(7.1f);
        Assert.DoesNotContain(reserved, _town.Minds.OccupiedPoints);
        Assert.Single(_town.Minds.OccupiedPoints);
    }

    [Fact]
    public void AMindWithNowhereToGoDrawsABoundedNumberOfTimesAFrameWaitsAndGoesOnceTheGraphHasWaypoints()
    {
        // This empties the walkway that the constructor laid, so none of the default activities
        // has a destination. Setup must still return, with no activity chosen.
        _town.Graph.Setup([]);
        var walker = _town.Walker();
        walker.Setup(new Point2INT(1, 0), firstTime: true);
        Assert.Null(walker.mind.CurrentActivity);

        _town.Walkway((0, 0), (1, 0), (2, 0));
        _town.Run(Mind.RetrySeconds + 0.1f);
        Assert.NotNull(walker.mind.CurrentActivity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACharacterHeldAtABuildingOrByANewBuildingsSceneNeitherWalksNorThinks(bool inGroup)
    {
        var walker = _town.Walker(CharacterType.Delroba, new Plan(Activity.GoAround, 1, 0));
        // A character is held either by itself, in the groups' registry, or by its type, in the
        // new building's scene. Both must stop the mind and an ordered walk alike, so the callback
        // of Move must not run.
        if (inGroup)
            _town.Groups.CharactersInBuildings.Add(walker);
        else
            _town.Scenes.InBuildingCharacterTypes.Add(CharacterType.Delroba);
        var arrived = false;

        walker.Setup(new Point2INT(0, 0), firstTime: true);
        walker.Move(new Point2INT(4, 0), camera: false, () => arrived = true);
        _town.Run(10);

        Assert.Null(walker.mind.CurrentActivity);
        Assert.False(arrived);
        Assert.Equal(_town.At(0.5f, 0.5f), walker.Node.WorldPosition);
    }

    [Fact]
    public void ALookerWalksToTheWaypointNearestABuildingFacesItAndRemarksOnItInItsBubble()
    {
        using var town = new PlaceablesTown();
        // The resort covers x 20 to 26 and y 10 to 16. The waypoints lie in a row half a cell
        // beyond its side, from x 18.5 to 27.5, and the walker starts at the far end, past the
        // resort's corner.
        town.Place<Unit>(UnitItem.RESORT_TYPE, 1, 20, 10);
        var iso = IsoWorldManager.Instance!;
        var graph = town.Scene.Add(new Node("Walkers")).Attach(Graph.With());
        graph.Setup([.. Enumerable.Range(18, 10)
            .Select(x => new Graph.Waypoint(WaypointType.Road, iso.IsoToCart(new Vector2(x + 0.5f, 16.5f))))]);
        var minds = town.Scene.Add(new Node("Minds")).Attach(new MindsController());
        var (walker, bubble) = BareWalker(town);
        walker.mind.activities = [new Plan(Activity.LookAtSomeBuilding, 1, 10)];
        town.Step();

        walker.Setup(new Point2INT(27, 16), firstTime: true);
        var target = walker.mind.TargetWaypoint!;
        Assert.Equal(iso.IsoToCart(new Vector2(25.5f, 16.5f)), target.position);
        Assert.Contains(target, minds.OccupiedPoints);
        town.RunUntil(() => bubble.IsShown, withinSeconds: 20);

        Assert.Equal(UnitItem.RESORT_TYPE, walker.mind.TargetUnit!.Type);
        Assert.Equal(target.position, walker.Node.WorldPosition);
        var said = CSVHelper.Read(MindsController.BuildingCommentsFile)
            .Where(row => row.Text("Name") == "resort").Select(row => row.Text("Comment"));
        Assert.Contains(bubble.Text.Text, said);
        // The remark stays for about 8 s, shorter than the plan's wait of 10 s: it shows after 7.9
        // s and is gone after 8.1 s.
        town.Run(7.9f);
        Assert.True(bubble.IsShown);
        town.Run(0.2f);
        Assert.False(bubble.IsShown);
    }

    // The resort is six cells a side: from a walkway a cell off its side, its middle is six world units away, its footprint less than two.
    [Theory]
    [InlineData(17, true)]
    [InlineData(21, false)]
    public void ABuildingIsLookedAtFromAWaypointWithinFiveUnitsOfItsFootprintWhereverItsMiddleIs(int walkwayY, bool lookedAt)
    {
        using var town = new PlaceablesTown();
        town.Place<Unit>(UnitItem.RESORT_TYPE, 1, 20, 10);
        var iso = IsoWorldManager.Instance!;
        var graph = town.Scene.Add(new Node("Walkers")).Attach(Graph.With());
        graph.Setup([.. Enumerable.Range(18, 10)
            .Select(x => new Graph.Waypoint(WaypointType.Road, iso.IsoToCart(new Vector2(x + 0.5f, walkwayY + 0.5f))))]);
        town.Scene.Add(new Node("Minds")).Attach(new MindsController());
        var (walker, _) = BareWalker(town);
        walker.mind.activities = [new Plan(Activity.LookAtSomeBuilding, 1, 10)];
        town.Step();

        walker.Setup(new Point2INT(27, walkwayY), firstTime: true);

        Assert.Equal(lookedAt, walker.mind.CurrentActivity is not null);
        // In both cases the chosen waypoint is more than five units from the resort's middle, so
        // the near case can pass only if the footprint is what is measured. The target is set in
        // the far case too, though no activity follows, so a target alone does not mean that a
        // plan is running.
        Assert.True(Vector2.Distance(walker.mind.TargetWaypoint!.position, iso.IsoToCartOfCenterPoint(new(20, 10), new(6, 6))) > 5);
    }

    [Fact]
    public void ACharacterAtABuildingSpotRemarksOnTheBuildingOnlyWhenItIsTheOneAskedAndForSixSeconds()
    {
        using var town = new PlaceablesTown();
        town.Scene.Add(new Node("Minds")).Attach(new MindsController());
        var (shirin, bubble) = BareWalker(town);
        var (kumar, _) = BareWalker(town);
        (shirin.characterType, kumar.characterType) = (CharacterType.Shirin, CharacterType.Kumar);
        town.Step();

        // The call names a character, and the mind answers only if it is its own. Shirin's mind
        // asked about Kumar therefore shows nothing.
        shirin.mind.SetInBuildingCharacterComment(kumar, UnitItem.RESORT_TYPE);
        Assert.False(bubble.IsShown);
        shirin.mind.SetInBuildingCharacterComment(shirin, 234);
        // The table holds @ where the player's name goes, so the expected texts get the name that
        // the walker's comment client supplies.
        var said = CSVHelper.Read(MindsController.BuildingCommentsFile)
            .Where(row => row.Text("Name") == "hotel").Select(row => row.Text("Comment").Replace("@", "Ali", StringComparison.Ordinal));
        Assert.Contains(bubble.Text.Text, said);
        town.Run(5.9f);
        Assert.True(bubble.IsShown);
        town.Run(0.2f);
        Assert.False(bubble.IsShown);
    }

    // A walker without a figure: its character finds no clips to play, and adds its own follower and mind.
    private static (Character Walker, SpeechBubble Bubble) BareWalker(StageDriver town)
    {
        var node = new Node("Walker");
        var bubble = node.Add(new SpeechBubble("CommentBubble", quest: false, CharacterTemplates.HeadHeight));
        node.Attach(new CommentClient(() => "Ali").With(bubble, null));
        var walker = node.Attach(new Character());
        town.Scene.Add(node);
        return (walker, bubble);
    }
}
