/*
 * Tests one character at a time in a WalkerTown, from its facing and position to its draw order
 * and animation clips. Each test makes a walker whose only activity is Idle, gives it orders
 * directly, and runs the town's clock to let walks and clips play out. Results are read from the
 * walker's node and its model, whose rig holds the sorting and whose clips name what plays.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Activity = Pebblemoor.Town.Inhabitants.WorldCharacter.Mind.ActivityType;
using Plan = Pebblemoor.Town.Inhabitants.WorldCharacter.Mind.ActivitySpec;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>A character's facing, its place and depth, its walking, and the clips that its controller plays.</summary>
public sealed class CharacterTests : IDisposable
{
    // A mind that never finds anything to do leaves the character to the test.
    private static readonly Plan Idle = new(Activity.Sit, 1, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a town,
    /// and Dispose closes it after each.
    /// </summary>
    private readonly WalkerTown _town = new();

    public void Dispose() => _town.Dispose();

    /// <summary>
    /// Angles run clockwise from the view "n". The negative ones reuse the picture of their
    /// positive twin, mirrored: 45 draws "ne" as it is, and -45 draws the same view flipped.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 45, "ne", false)]
    [InlineData(0, 1, -45, "ne", true)]
    [InlineData(-1, 0, -135, "se", true)]
    [InlineData(0, -1, 135, "se", false)]
    [InlineData(-1, -1, 180, "s", false)]
    [InlineData(1, 1, 0, "n", false)]
    public void ACharacterFacesAlongTheGridDirectionThatItIsGivenInTheWorld(float x, float y, float angle, string view, bool mirrored)
    {
        var walker = _town.Walker(activities: Idle);

        walker.SetDirection(_town.At(x, y));

        var model = walker.Model!;
        Assert.Equal(angle, model.AngleZ, 0.01f);
        Assert.Equal((view, mirrored), (model.View, model.Mirrored));
    }

    [Fact]
    public void ACharacterStandsInTheMiddleOfItsCellWalksToHalfwayAlongItsYAndKeepsItsFacingOnAWalkAlongTheWorldsX()
    {
        _town.Walkway((0, 0), (1, 0), (2, 0), (3, 0));
        var walker = _town.Walker(activities: Idle);
        walker.SetPosition(new Point2INT(1, 0));
        // A cell reaches one unit from its corner, so the middle of (1, 0) is (1.5, 0.5).
        Assert.Equal(_town.At(1.5f, 0.5f), walker.Node.WorldPosition);

        var arrived = 0;
        walker.Move(new Point2INT(3, 0), camera: false, () => arrived++);
        Assert.Equal("walk", walker.Model!.Clips.Current);
        _town.Run(6);
        Assert.Equal(1, arrived);
        // A walk to a cell adds the half only along y. It ends at (3, 0.5), where SetPosition
        // would put the walker at (3.5, 0.5).
        Assert.Equal(_town.At(3, 0.5f), walker.Node.WorldPosition);

        // A walk straight along the world's +x counts as standing still, so the figure does not turn to it.
        walker.SetPosition(new Point2INT(3, 0));
        // A facing that the walk would not give by itself makes any turn towards +x show up in the
        // angle.
        walker.Set3DRotation(-45);
        walker.Goto(walker.Node.WorldPosition + new Vector2(1, 0), onArrive: null);
        _town.Step(3);
        Assert.False(walker.IsWalking);
        Assert.Equal(-45, walker.Model.AngleZ);
        _town.Run(2);
        Assert.Equal("stand", walker.Model.Clips.Current);
    }

    [Fact]
    public void ASeatedCharacterDrawsOneHundredInFrontOfItsBuildingAndAWalkingOneByItsPlaceOnTheGrid()
    {
        var walker = _town.Walker(activities: Idle);
        var rig = walker.Model!.Rig;
        walker.SetPosition(_town.At(10, 12));
        _town.Step();
        var grid = _town.Iso.CartToIso(walker.Node.WorldPosition);
        Assert.Equal(IsoObject.SortOrderAt(grid, new Point2INT(0, 0), 0, 100, 100), rig.Sorting!.Value.Order);

        // With IsoSorting off the order is the given one plus 100, so 5000 becomes 5100, and
        // moving the character no longer changes it.
        walker.IsoSorting = false;
        walker.SetZOrder(5000);
        _town.Step();
        Assert.Equal(5100, rig.Sorting!.Value.Order);
        walker.SetPosition(_town.At(12, 12));
        _town.Step();
        Assert.Equal(5100, rig.Sorting!.Value.Order);

        // Turning IsoSorting on sorts the character again at once by its present place: no frame
        // is stepped before the check.
        walker.IsoSorting = true;
        grid = _town.Iso.CartToIso(walker.Node.WorldPosition);
        Assert.Equal(IsoObject.SortOrderAt(grid, new Point2INT(0, 0), 0, 100, 100), rig.Sorting!.Value.Order);
    }

    [Theory]
    [InlineData(CharacterType.Zori, false)]
    [InlineData(CharacterType.Architect, false)]
    [InlineData(CharacterType.Shirin, true)]
    public void ZoriAndTheArchitectNeverSitDownAfterWhatTheyPlayButDoInABuildingOrFromStanding(CharacterType type, bool sits)
    {
        var walker = _town.Walker(type, Idle);
        var clips = walker.Model!.Clips;
        var animation = walker.Animation;

        animation.Stand();
        // Sit is the call that depends on the character's type. SitInBuilding and StandToSit,
        // tried below, seat all three types.
        animation.Sit();
        _town.Run(1.2f);
        Assert.Equal(sits ? "sit" : "stand", clips.Current);

        animation.Stand();
        animation.SitInBuilding();
        Assert.Equal("sit", clips.Current);
        animation.Stand();
        animation.StandToSit();
        Assert.Equal("stand_to_sit", clips.Current);
        _town.Run(1.2f);
        Assert.Equal("sit", clips.Current);
        // The sit_to_stand clip lasts 1.5 seconds, so after 1.7 the character has gone over to
        // "stand".
        animation.SitToStand();
        _town.Run(1.7f);
        Assert.Equal("stand", clips.Current);
    }

    [Fact]
    public void AClapAndAHandshakeCallBackAfterTheirFixedTimesWithTheClipOrWithoutIt()
    {
        var walker = _town.Walker(activities: Idle);
        // This controller has no model and so no clips. Its callbacks must come by the clock
        // alone, as code waiting for the end of a gesture would otherwise hang.
        var bare = _town.Scene.Add(new Node("Bare")).Attach(new CharacterAnimationController());
        var calls = new List<string>();

        walker.Animation.Clap(() => calls.Add("clap"));
        bare.HandShake(() => calls.Add("bare handshake"));
        bare.Clap(() => calls.Add("bare clap"));
        Assert.Equal("clap", walker.Model!.Clips.Current);
        // The runs add up to 3.6, 3.8 and 6.1 seconds, which places both claps between the first
        // two marks and the handshake between the last two.
        _town.Run(3.6f);
        Assert.Empty(calls);
        _town.Run(0.2f);
        Assert.Equal(["clap", "bare clap"], calls);
        _town.Run(2.3f);
        Assert.Equal(["clap", "bare clap", "bare handshake"], calls);
        Assert.False(bare.HasClip("clap"));
        Assert.Equal(0, bare.GetClipLength("clap"));
        Assert.Equal(1.5f, walker.Animation.GetClipLength("sit_to_stand"));
    }
}
