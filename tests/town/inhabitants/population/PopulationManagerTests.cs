/*
 * Checks PopulationManager on small text maps, with PopulationFixture supplying the roads and
 * neighbours that only write down what they are asked. A test first sets the roster, birds and
 * graph state, because BuildRoads starts the spawning and reads them. It then compares the
 * manager's lists and pool counts with the recorded calls, whose order shows the order of
 * spawning. Lines in Calls begin with a verb such as "car", "walk" or "stop", and a walk that is a
 * character's first ends in " first".
 */
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.Town.Inhabitants.Population;

/// <summary>The spawner fills the roads by their size, from one queue of named characters, once the roads and the walkers' graph are
/// built; a lift empties the streets and a put-down fills them again with the same objects, never one twice.</summary>
public sealed class PopulationManagerTests
{
    /// <summary>
    /// With no passers-by, PeopleOut holds named characters only and can be compared with the
    /// roster directly.
    /// </summary>
    private static readonly PopulationDesign NoPassersBy = PopulationFixture.Design with { PeopleRatio = 0 };

    /// <summary>A car road and a walkway of the same length, far apart.</summary>
    private static string[] Roads(int length) => [new('c', length), "", new('w', length)];

    /// <summary>
    /// Half of 5 is 2.5, which gives 2 cars and 2 named; half of 7 is 3.5, which gives 3 cars but 4
    /// named, since rounding goes to the even number. A ratio of 3 on 4 tiles asks for 12 and is
    /// held to the 4 tiles.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2, 2)]
    [InlineData(0.5f, 7, 3, 4)]
    [InlineData(0.5f, 6, 3, 3)]
    [InlineData(3f, 4, 4, 4)]
    public void ANetworkGetsCarsByItsSizeTruncatedAndNamedCharactersRoundedToEvenNeverMoreThanItHas(
        float ratio, int length, int expectedCars, int expectedNamed)
    {
        using var town = new PopulationFixture(
            Roads(length), design: NoPassersBy with { CarRatio = ratio, NecessaryPeopleRatio = ratio });
        // Twelve is more than any case expects, so the road's size sets the count and not the
        // roster.
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(12);
        town.BuildRoads();

        Assert.Equal(expectedCars, town.Population.Out.Cars);
        Assert.Equal(expectedCars, town.Neighbours.Calls.Count(call => call.StartsWith("car ", StringComparison.Ordinal)));
        Assert.Equal(RecordingNeighbours.RosterOf(expectedNamed).Select(data => data.Name), town.PeopleOut());
        // Cells are written as row and column, and the walkway is row 2 of the map, so each named
        // character must start there.
        Assert.All(town.Neighbours.Calls.Where(call => call.StartsWith("walk", StringComparison.Ordinal)), call =>
            Assert.Matches(@" \(2, \d\) first$", call));
    }

    [Fact]
    public void TheNamedQueueServesTheWalkwaysInOrderAndCharactersHeldAtBuildingsKeepTheirPlaces()
    {
        // Each walkway of 4 tiles has room for two. The first takes Zori and Vadud from the queue
        // and the second gets Abdu, the only one left.
        using var town = new PopulationFixture(["wwww", "", "wwww"], design: NoPassersBy);
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(3);
        // Vadud still uses up his place on the first walkway and counts as out, but no walk is
        // started for him.
        town.Neighbours.Kept.Add(CharacterType.Vadud);
        town.BuildRoads();

        var walks = town.Neighbours.Calls.Where(call => call.StartsWith("walk", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, walks.Count);
        Assert.StartsWith("walk Zori (0, ", walks[0], StringComparison.Ordinal);
        Assert.StartsWith("walk Abdu (2, ", walks[1], StringComparison.Ordinal);
        // The tag of the character Zori is "marisey", so the two lists name the same person
        // differently.
        Assert.Equal(["marisey", "Vadud", "Abdu"], town.PeopleOut());
        Assert.Equal(CharacterType.Vadud, town.Population.GetCharacter(CharacterType.Vadud)!.characterType);
    }

    /// <summary>
    /// At level 3, half of the 5 road tiles gives 2 cars; at level 2 none come, yet the set-up must
    /// still complete.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    public void BelowLevelThreeNobodyComesYetTheEventFiresOnceTheGraphIsBuiltAndOnlyOnce(int level, int cars)
    {
        using var town = new PopulationFixture(Roads(5), level);
        town.Neighbours.IsGraphSet = false;
        var told = 0;
        town.Population.SubscribeForSetupComplete(() => told++);

        town.BuildRoads();
        // Cars do not wait for the walkers' graph; the event and IsSet do.
        Assert.Equal((cars, 0, false), (town.Population.Out.Cars, told, town.Population.IsSet));
        Assert.True(EntersTheTown(town), "The enter-the-town sound does not play.");

        town.Neighbours.FinishGraph();
        // A second Setup after completion must neither tell the subscriber again nor add cars.
        town.Population.Setup();
        Assert.Equal((1, true), (told, town.Population.IsSet));
        var late = 0;
        // One who subscribes after completion is still told once, while the earlier subscriber is
        // not told again.
        town.Population.SubscribeForSetupComplete(() => late++);
        town.Population.Setup();
        Assert.Equal((1, 1), (told, late));
        Assert.Equal(cars, town.Population.Out.Cars);
    }

    [Fact]
    public void CarsComeAtOnceAndTheCharactersThenTheBirdsThenTheEventOnceTheGraphIsBuilt()
    {
        // Level 11 is the lowest at which Ruzo comes, and the 4 road tiles give the two cars
        // expected below.
        using var town = new PopulationFixture(Roads(4), level: 11, design: NoPassersBy);
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(1);
        town.Neighbours.AddBird("Ruzo", town.Game.Scene, new Vector2(5, 5));
        town.Neighbours.IsGraphSet = false;
        town.Population.SubscribeForSetupComplete(() => town.Neighbours.Calls.Add("complete"));

        town.BuildRoads();
        // Only the two cars have been started; characters, groups and birds wait for the graph.
        Assert.Equal(2, town.Neighbours.Calls.Count);
        town.Neighbours.FinishGraph();

        Assert.Equal(
            ["car", "car", "walk", "groups", "turn", "complete"],
            town.Neighbours.Calls.Select(call => call.Split(' ')[0]));
    }

    [Fact]
    public void InEditModeNothingIsSpawnedAndNoSubscriberIsEverCalled()
    {
        using var town = new PopulationFixture(Roads(5), editMode: true);
        var told = false;
        town.Population.SubscribeForSetupComplete(() => told = true);

        town.BuildRoads();
        town.Neighbours.FinishGraph();

        // The roads and the graph have both reported, so it is edit mode alone that keeps the pool
        // untouched.
        Assert.Equal((0, false, false), (town.Population.Pooled.Taken, told, EntersTheTown(town)));
    }

    [Fact]
    public void AScriptedSceneTakesItsCharactersUnplacedAndPutsOneBackOnTheLastWalkway()
    {
        // A ratio of 0 leaves both walkways empty, so whoever is out was taken by the scripted
        // scene.
        using var town = new PopulationFixture(["www", "", "www"], design: NoPassersBy with { NecessaryPeopleRatio = 0 });
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(12);
        // Level 90 is far above the fixture's level 5, so the neighbours' Roster leaves this entry
        // out for the current level.
        town.Neighbours.RosterData[10].CoreLevel = 90;
        town.BuildRoads();

        var taken = town.Population.GetTutorialCharacters([CharacterType.Kumar, CharacterType.Vadud]);
        // Kumar was asked for first but comes second: the result does not keep the order of the
        // request.
        Assert.Equal(["Vadud", "kumar"], taken.Select(node => node.Name));
        Assert.Equal(["Vadud", "kumar"], town.PeopleOut());
        Assert.DoesNotContain(town.Neighbours.Calls, call => call.StartsWith("walk", StringComparison.Ordinal));

        town.Population.SetupCharacter(CharacterType.Kumar);
        var walks = town.Neighbours.Calls.Where(call => !call.StartsWith("groups", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, walks.Count);
        // The pattern ends right after the cell, so this walk is not marked as a first one; row 2
        // is the last walkway.
        Assert.Matches(@"^walk Kumar \(2, \d\)$", walks[2]);
        Assert.Equal("stand Kumar", walks[3]);

        town.Population.DisableCharacter(taken[1].Find<Character>()!);
        Assert.Equal(["Vadud"], town.PeopleOut());
        // Houtan was never taken from the pool, so seating him logs an error, which the test must
        // expect.
        town.Population.SitPerson(0, 0, CharacterType.Houtan);
        town.Game.ExpectError("No Houtan is spawned");
    }

    /// <summary>
    /// The sound is recognised by a mixer source that is playing this clip at the moment of the
    /// call.
    /// </summary>
    private static bool EntersTheTown(PopulationFixture town) => town.Game.Stage.Mixer.Sources.Any(source =>
        source is { IsPlaying: true, Clip.Name: "map/enter-to-world" });

    /// <summary>
    /// Only level 5 looks at the tutorial: at 6 the groups are seated even though it is not done.
    /// </summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    [InlineData(6, false, true)]
    public void AtXpLevelFiveTheGroupsWaitForTheirTutorial(int xpLevel, bool tutorialDone, bool seated)
    {
        using var town = new PopulationFixture(Roads(4), prepare: game => game.Owned().XPLevel = xpLevel);
        town.Neighbours.TutorialDone = tutorialDone;
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(2);
        town.BuildRoads();

        Assert.Equal(seated, town.Neighbours.Calls.Contains("groups"));
        // Both named characters are out in all three cases, so only the seating waits. The filter
        // by type drops the passers-by that this design also spawns.
        Assert.Equal(2, town.PeopleOut().Count(tag => PopulationManager.FindType(tag) is CharacterType.Zori or CharacterType.Vadud));
    }

    /// <summary>Switching the held building tells of a lift twice: each object goes back once, and the put-down hands each out once,
    /// the passers-by again among them, while the birds stay where they are and are still found.</summary>
    [Fact]
    public void ALiftReportedTwiceReturnsEachObjectOnceAndThePutDownBringsEveryoneBackWithoutDoubles()
    {
        using var town = new PopulationFixture(["cccccccc", "", "wwwwwwww"], level: 11);
        town.Neighbours.RosterData = RecordingNeighbours.RosterOf(2);
        town.Neighbours.AddBird("Ruzo", town.Game.Scene, new Vector2(5, 5), new Vector2(6, 6));
        town.BuildRoads();
        var population = town.Population;
        // Taken before the lift, to compare with what the put-down brings back.
        var (cars, people) = (population.cars.Select(entry => entry.SceneObject).ToHashSet(), town.PeopleOut());
        Assert.Contains(people, tag => tag is "oldman" or "lady1" or "kids");

        for (var lift = 0; lift < 2; lift++)
        {
            population.DisableAllCars();
            population.DisableAllPeople();
        }

        // The bird is the only one left out, since a lift clears cars and people but not animals.
        Assert.Equal((0, 0, 1), population.Out);
        // One stop for each car in spite of two lifts: the second finds nothing left to return.
        Assert.Equal(cars.Count, town.Neighbours.Calls.Count(call => call.StartsWith("stop", StringComparison.Ordinal)));
        // Everything taken from the pool has gone back except the bird.
        Assert.Equal(population.Pooled.Taken - 1, population.Pooled.Returned);

        // Cleared so that the check for " first" sees only the walks of the put-down.
        town.Neighbours.Calls.Clear();
        population.Setup();
        Assert.Equal(cars.Count, population.cars.Select(entry => entry.SceneObject).Distinct().Count());
        // The two named characters come before the passers-by and in the same order; which
        // passers-by follow is left open.
        Assert.Equal(people.Take(2), town.PeopleOut().Take(2));
        Assert.Contains(town.PeopleOut(), tag => tag is "oldman" or "lady1" or "kids");
        Assert.DoesNotContain(town.Neighbours.Calls, call => call.EndsWith(" first", StringComparison.Ordinal));
        // The pool's count of objects out must equal the cars, the people and the one bird, with
        // none missing from the manager's lists.
        Assert.Equal((0, population.Out.Cars + population.Out.People + 1), (population.Pooled.Unlisted, population.Pooled.Out));
        var ruzo = Assert.Single(population.animals);
        Assert.Same(ruzo.SceneObject.Find<Bird>(), population.GetBird(Animal.BirdType.Ruzo));

        population.SitAnimal("Ruzo", town.Game.Scene.Add(new Node { Position = new(9, 9) }), town.Game.Scene.Add(new Node()));
        // The placing is the last call but one, as one more call follows it when the bird is
        // seated.
        Assert.Equal("place Ruzo <9, 9>", town.Neighbours.Calls[^2]);
    }

    /// <summary>
    /// Ruzo depends on the level alone, while at level 11 Zide still needs the purchases to be
    /// complete.
    /// </summary>
    [Theory]
    [InlineData(10, false, "")]
    [InlineData(11, false, "Ruzo")]
    [InlineData(11, true, "Zide Ruzo")]
    public void RuzoComesFromLevelElevenAndZideOnlyOnceTheOfferIsBoughtOut(int level, bool boughtOut, string seated)
    {
        using var town = new PopulationFixture(
            Roads(3), level, prepare: game => game.Saved().LiveOpsData.RuzoIsAllPackagesPurchased = boughtOut);
        town.Neighbours.AddBird("Zide", town.Game.Scene, new Vector2(1, 1));
        town.Neighbours.AddBird("Ruzo", town.Game.Scene, new Vector2(2, 2));
        town.BuildRoads();

        // The tags follow the order in which the birds were added, and BirdsGO must agree with the
        // list of animals.
        Assert.Equal(seated, string.Join(' ', town.Population.animals.Select(entry => entry.Tag)));
        Assert.Equal(seated, string.Join(' ', town.Population.BirdsGO.Select(node => node.Name)));
    }

    /// <summary>More unlocked bird buildings than perches would start a bird past its list: it takes the last perch.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABirdWithMoreUnlockedBuildingsThanPerchesStartsOnItsLastPerch(int seed)
    {
        using var town = new PopulationFixture(Roads(3), level: 11, seed: seed, prepare: game =>
        {
            // These are the four types that the neighbours name as perch buildings, so four are
            // unlocked against a single perch. The seeds vary the random draws, and the result
            // must be the same for each.
            foreach (var (type, id) in new[] { (231, 60), (232, 61), (233, 62), (234, 63) })
            {
                game.Get<ForegroundDatabase>().AddNewBuilding(
                    new UnitAbstractData(type, id, new(id, id)) { BuildingType = BuildingType.Unit, unitItems = [new(1, 0, true)] });
            }
        });
        var animal = town.Neighbours.AddBird("Ruzo", town.Game.Scene, new Vector2(7, 7));
        town.BuildRoads();

        Assert.Equal(new Vector2(7, 7), animal.CurrentPosition);
        Assert.Equal(animal.CurrentPosition, town.Population.animals[0].SceneObject.WorldPosition);
    }

    /// <summary>A bird's first draw leaves out its own perch: with one perch it stays, with two it flies to the other.</summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "fly Ruzo <20, 0>")]
    public void AWanderingBirdNeverDrawsThePerchJustClaimedAndStaysWhenNoneIsLeft(int perches, string flight)
    {
        using var town = new PopulationFixture(Roads(3), level: 11);
        // The perches lie 20 apart, so the second is at (20, 0), the only place the bird can fly
        // to.
        var points = Enumerable.Range(0, perches).Select(i => new Vector2(i * 20, 0)).ToArray();
        var animal = town.Neighbours.AddBird("Ruzo", town.Game.Scene, points);
        town.BuildRoads();
        // Waits for the bird's comment, at most 40, and then runs on for long enough that the
        // flight of the two-perch case is recorded.
        town.Game.RunUntil(() => town.Neighbours.Calls.Contains("says Ruzo 1"), 40);
        town.Game.Run(19.5f);

        Assert.Contains("says Ruzo 1", town.Neighbours.Calls);
        Assert.Equal(flight, town.Neighbours.Calls.FirstOrDefault(call => call.StartsWith("fly", StringComparison.Ordinal)) ?? "");
        // The perch claimed last is the end of the available list, whether the bird stayed or
        // flew.
        Assert.Equal(animal.AvailablePositions[^1], town.Population.sittedPositions.Last());
    }

    [Fact]
    public void TheTagTablesKeepTheirCaseAndAnswerNoneForAnyOtherText()
    {
        // The lookup minds case, so "vadud" gives None. Tags need not resemble the type: Zori is
        // "marisey" and Kid is "kids".
        Assert.Equal(
            (CharacterType.Vadud, CharacterType.None, CharacterType.Zori, "kids", ""),
            (PopulationManager.FindType("Vadud"), PopulationManager.FindType("vadud"), PopulationManager.FindType("marisey"),
                PopulationManager.FindTag(CharacterType.Kid), PopulationManager.FindTag(CharacterType.None)));
        Assert.Equal(
            (Animal.BirdType.Zide, Animal.BirdType.Ruzo, Animal.BirdType.None),
            (PopulationManager.FindBirdType("Zide"), PopulationManager.FindBirdType("Ruzo"), PopulationManager.FindBirdType("ruzo")));
    }
}
