/*
 * Plays the scene of a new building in a small town with a cast that only records what it is
 * asked. Each test builds a GroupsTown, puts a building or an entry of spots in it, calls Setup
 * with a unit type (-1 for a decoration) and an item or part type, then lets Run pass the seconds
 * and reads the recorded calls, the positions and the flow state. The tests rest on one timetable:
 * about one second until the speakers are seated and the first line is said, then four seconds a
 * line.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using static Pebblemoor.Tests.Town.Inhabitants.Groups.GroupsTown;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>The scene of a finished building: the fade, the speakers on its spots, their lines in turn, and the way back to the map
/// however it goes.</summary>
public sealed class NewBuildingCharacterPlacementTests
{
    private static CharacterMindComment Line(int building, int part, CharacterType speaker, string text) =>
        new(0, building, part, [speaker], speaker, text);

    /// <summary>
    /// Zori speaks twice, so that three lines come from two speakers. The last two lines belong to
    /// other buildings and must not be heard at the fountain; the part index 1 is what Setup(231,
    /// 2) asks for.
    /// </summary>
    private static readonly CharacterMindComment[] FountainLines =
    [
        Line(Fountain, -1, Zori, "one"), Line(Fountain, -1, Vadud, "two"), Line(Fountain, -1, Zori, "three"),
        Line(Bench, -1, Abdu, "not here"), Line(231, 1, Shirin, "a kitchen's"),
    ];

    [Fact]
    public void TheSceneFadesGathersTheSpeakersOnTheSpotsPlaysTheirLinesInTurnAndReturnsToTheMapWithThemStayingThere()
    {
        using var town = new GroupsTown(comments: FountainLines);
        var fountain = town.Place(Fountain, 10, 26, 20);
        var (zori, vadud) = (town.Cast.Spawned[Zori], town.Cast.Spawned[Vadud]);

        town.Scene.Setup(-1, Fountain);

        Assert.Equal(FlowState.NewBuildingScenario, town.State);
        Assert.True(town.Scene.NewBuildingHasScenario);
        Assert.Equal(["play Zori stand", "play Vadud stand"], town.Cast.Of("play"));
        town.Town.Run(0.45f);
        Assert.False(town.Panel!.IsActive);
        // Now 1.05 seconds in all: the panel is fully black, and under it the speakers have been
        // moved to their spots, the camera zoomed and the first line said.
        town.Town.Run(0.6f);
        Assert.True(town.Panel.IsActive);
        Assert.Equal(1, town.Panel.Alpha, 2);
        Assert.Equal(town.SpotsOf(fountain).Take(2), [zori.Node.WorldPosition, vadud.Node.WorldPosition]);
        Assert.Equal(["seat Zori", "seat Vadud"], town.Cast.Of("seat"));
        Assert.All([zori, vadud], c => Assert.Equal(fountain.CharacterLookAtPosition!.WorldPosition, town.Cast.Facing[c]));
        Assert.Equal(["say Zori one"], town.Cast.Of("say"));
        Assert.Equal(6, ZoomHandler.Instance!.zoomAmount, 2);
        town.Town.Run(1);
        Assert.False(town.Panel.IsActive);

        // This brings the clock to 4.95 seconds, just short of the first line's end at 1 + 4 = 5;
        // the next 0.2 carry it past.
        town.Town.Run(2.9f);
        Assert.Equal(["say Zori one"], town.Cast.Of("say"));
        town.Town.Run(0.2f);
        Assert.Equal(["say Zori one", "say Vadud two"], town.Cast.Of("say"));
        town.Town.Run(4);
        Assert.Equal(["say Zori one", "say Vadud two", "say Zori three"], town.Cast.Of("say"));
        Assert.Equal(FlowState.NewBuildingScenario, town.State);
        town.Town.Run(4);
        Assert.Equal(FlowState.Map, town.State);
        Assert.False(town.Scene.NewBuildingHasScenario);
        Assert.Equal([Zori, Vadud], town.Scene.InBuildingCharacterTypes);

        // The scene is over, yet the speakers still belong to the building: moving it takes them
        // along to its new spots, and selling it sends them to the walkways.
        town.Move(fountain, 32, 26);
        Assert.Equal(town.SpotsOf(fountain).Take(2), [zori.Node.WorldPosition, vadud.Node.WorldPosition]);
        town.Sell(fountain);
        Assert.Equal(FakeCast.Walkway, zori.Node.WorldPosition);
        Assert.Empty(town.Scene.InBuildingCharacterTypes);
    }

    [Fact]
    public void AStartForABuildingWithoutASceneLeavesTheSceneThatPlaysAsItIs()
    {
        using var town = new GroupsTown(comments: FountainLines, spawned: [Zori, Vadud]);
        town.Place(Fountain, 10, 26, 20);
        town.Place(Bench, 11, 32, 26);
        town.Scene.Setup(-1, Fountain);
        town.Town.Run(2);

        // Neither the bench, whose speaker has not come, nor the kitchen, which is not there, has a scene to play.
        town.Scene.Setup(-1, Bench);
        town.Scene.Setup(231, 2);
        // With the 2 seconds before, this outlasts the 1 + 3 * 4 = 13 of the fountain's scene. Had
        // a vain Setup restarted it, a line would appear twice below.
        town.Town.Run(12);

        Assert.Equal(["say Zori one", "say Vadud two", "say Zori three"], town.Cast.Of("say"));
        Assert.Equal(FlowState.Map, town.State);
    }

    /// <summary>
    /// The seconds are the fade plus 4 for each line that is heard: the absent speaker's line and
    /// that of the one without a spot are dropped, while a lone speaker says all three. With no
    /// usable spot nothing follows the fade.
    /// </summary>
    [Theory]
    [InlineData("a speaker not spawned", 1 + 4 + 4)]
    [InlineData("more speakers than spots", 1 + 4 + 4)]
    [InlineData("a lone speaker", 1 + 4 + 4 + 4)]
    [InlineData("no usable spot", 1)]
    public void TheSceneReturnsToTheMapWhateverItLacks(string lacking, float seconds)
    {
        var lines = lacking switch
        {
            "more speakers than spots" => [Line(Bench, -1, Zori, "a"), Line(Bench, -1, Abdu, "b"), Line(Bench, -1, Vadud, "c")],
            _ => new[] { Line(Fountain, -1, Zori, "a"), Line(Fountain, -1, Vadud, "b"), Line(Fountain, -1, Abdu, "c") },
        };
        CharacterType[] spawned = lacking switch
        {
            "a speaker not spawned" => [Zori, Abdu],
            "a lone speaker" => [Zori],
            _ => [Zori, Vadud, Abdu],
        };
        using var town = new GroupsTown(comments: lines, spawned: spawned);
        // Only the case of more speakers has the plural "spots" in its name; "no usable spot"
        // therefore plays at the fountain.
        var building = town.Place(lacking.Contains("spots") ? Bench : Fountain, 10, 26, 20);
        if (lacking == "no usable spot")
            building.CharactersTransform.ForEach(spot => spot.IsActive = false);

        town.Scene.Setup(-1, building.Type);
        // The two runs hold the end between 0.1 before and 0.1 after: for 9 seconds, still playing
        // at 8.9 and back on the map at 9.1.
        town.Town.Run(seconds - 0.1f);
        Assert.Equal(FlowState.NewBuildingScenario, town.State);
        town.Town.Run(0.2f);

        Assert.Equal(FlowState.Map, town.State);
        var said = town.Cast.Of("say");
        switch (lacking)
        {
            case "a speaker not spawned":
                Assert.Equal(["say Zori a", "say Abdu c"], said);
                break;
            case "more speakers than spots":
                Assert.Equal(["say Zori a", "say Abdu b"], said);
                Assert.Equal(FakeCast.Walkway, town.Cast.Spawned[Vadud].Node.WorldPosition);
                break;
            case "a lone speaker":
                Assert.Equal(["say Zori a", "say Zori b", "say Zori c"], said);
                Assert.Equal(["play Zori stand", "play Zori stand"], town.Cast.Of("play"));
                break;
            default:
                Assert.Empty(said);
                break;
        }
    }

    [Fact]
    public void ASpotHeldByAGroupIsGivenUpToTheSpeakerAndItsOccupantWalksOnFreeOfItsSeat()
    {
        using var town = new GroupsTown(seed: 2, comments: [Line(Fountain, -1, Delroba, "mine now")]);
        var fountain = town.Place(Fountain, 10, 26, 20);
        // At 1 the fountain is sure to get a group. The seed decides who is in it, and the check
        // below makes sure that Delroba is not already on the first spot, or the test would show
        // nothing.
        town.Groups.probabilityOfCharactersInItems = 1;
        town.Groups.PlaceCharactersOnBuilding();
        var occupant = town.SeatedAt(fountain)[0];
        Assert.NotEqual(Delroba, occupant.characterType);

        town.Scene.Setup(-1, Fountain);
        town.Town.Run(1.05f);

        var delroba = town.Cast.Spawned[Delroba];
        Assert.Equal(town.SpotsOf(fountain)[0], delroba.Node.WorldPosition);
        Assert.Same(delroba, town.Groups.SittedCharactersPositionDictionary[town.SpotsOf(fountain)[0]]);
        Assert.Contains($"walk {occupant.characterType}", town.Cast.Calls);
        Assert.DoesNotContain(occupant, town.Groups.CharactersInBuildings);
        Assert.DoesNotContain(occupant, town.Cast.SortedOff.Keys);
        Assert.DoesNotContain(occupant, town.Groups.SittedCharactersAnimation.Keys);
    }

    /// <summary>
    /// With no quest to ask (null) or a quest for one, the scene takes the first fountain, id 10; a
    /// count of 2 makes it take the last, id 11.
    /// </summary>
    [Theory]
    [InlineData(null, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    public void AQuestForMoreThanOneOfADecorationPlaysAtTheOnePlacedLast(int? count, int id)
    {
        using var town = new GroupsTown(comments: FountainLines, questCount: count);
        var first = town.Place(Fountain, 10, 20, 20);
        var last = town.Place(Fountain, 11, 32, 20);

        town.Scene.Setup(-1, Fountain);
        town.Town.Run(1.05f);

        Assert.Equal((id == 10 ? first : last).IsoComp, town.Scene.CharacterProperties!.Building);
        Assert.Equal(town.SpotsOf(id == 10 ? first : last)[0], town.Cast.Spawned[Zori].Node.WorldPosition);
    }

    [Theory]
    [InlineData("no spots for it")]
    [InlineData("no speaker spawned")]
    [InlineData("no quest for it")]
    public void WithoutAnythingToPlayTheFlowIsLeftAloneAndAnErrorReturnsItToTheMap(string what)
    {
        using var town = new GroupsTown(comments: FountainLines, questCount: what == "no quest for it" ? 0 : null, spawned: [Kumar]);
        town.Place(Fountain, 10, 26, 20);
        // A state other than Map, so that a flow left alone can be told from one returned to the
        // map.
        StateManager.Instance!.ChangeState(FlowState.SelectedItem);

        // The first two cases find no entry or no speaker; in the third QuestCount throws for a
        // count of 0, and that error ends on the map.
        town.Scene.Setup(what == "no spots for it" ? 231 : -1, what == "no spots for it" ? 1 : Fountain);
        if (what == "no quest for it")
            town.Town.ExpectError("no quest is occured in placement");
        town.Town.Run(2);

        Assert.Equal(what == "no quest for it" ? FlowState.Map : FlowState.SelectedItem, town.State);
        Assert.False(town.Scene.NewBuildingHasScenario);
        Assert.Empty(town.Cast.Calls);
    }

    [Fact]
    public void APartsSceneLeavesTheCameraWhereItIs()
    {
        using var town = new GroupsTown(comments: FountainLines, spawned: [Shirin]);
        var kitchen = CharacterMindPlacementTests.AddEntry(town, 231, 2, new Vector2(-40, 0), spots: 3);
        // Taken before Setup for comparison: a decoration's scene sets the zoom to 6, as the first
        // test shows, and a part's must leave both alone.
        var zoom = ZoomHandler.Instance!.zoomAmount;
        var camera = town.Town.Stage.Camera.Position;

        town.Scene.Setup(231, 2);
        town.Town.Run(1.5f);

        Assert.Same(kitchen, town.Scene.CharacterProperties);
        Assert.Equal(["say Shirin a kitchen's"], town.Cast.Of("say"));
        Assert.Equal((zoom, camera), (ZoomHandler.Instance.zoomAmount, town.Town.Stage.Camera.Position));
    }
}
