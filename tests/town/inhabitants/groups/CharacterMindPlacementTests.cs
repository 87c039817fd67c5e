/*
 * Seats groups of characters at buildings' spots and checks the registries, positions, facings and
 * animations that follow. A cast made for the tests records the calls and can be told that an
 * animation is broken, so the order of calls can be compared as text. Some tests place real
 * buildings, which can be moved and sold, while others register bare spot entries to control spots
 * and facing. AssertConsistent holds the rules that must be true after every change. Seeds fix the
 * draws, and a few tests rely on what a certain seed draws.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Groups;
using static Pebblemoor.Tests.Town.Inhabitants.Groups.GroupsTown;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>The groups at the buildings' spots: which buildings get one, who sits where, and that nobody is left frozen by lifts,
/// moves and sales.</summary>
public sealed class CharacterMindPlacementTests
{
    private static readonly List<List<CharacterType>> Table = CharacterGroups.All();

    /// <summary>
    /// The empty cast does not mean that nobody is spawned: with a chance of 1 somebody must be
    /// seated, so it leaves the cast to GroupsTown. The last case has a chance of 0 and must seat
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0, new CharacterType[0])]
    [InlineData(2, 1.0, new CharacterType[0])]
    [InlineData(3, 1.0, new CharacterType[0])]
    [InlineData(4, 1.0, new[] { Zori, Mehrdad, Kumar })]
    [InlineData(5, 1.0, new[] { Architect, Delroba })]
    [InlineData(6, 0.0, new CharacterType[0])]
    public void EachChosenDecorationGetsAWholeGroupOfTheTableThatFitsItsSpotsAndNobodySitsTwice(
        int seed, double chance, CharacterType[] spawned)
    {
        using var town = new GroupsTown(seed, spawned: spawned);
        var bench = town.Place(Bench, 10, 20, 20);
        var fountain = town.Place(Fountain, 11, 26, 20);
        // This is a second bench of the same type. The one placed first must stay empty for every
        // seed, and a group may sit only at the later one.
        var later = town.Place(Bench, 12, 32, 20);
        town.Groups.probabilityOfCharactersInItems = chance;

        town.Groups.PlaceCharactersOnBuilding();

        AssertConsistent(town);
        Assert.Empty(town.SeatedAt(bench));
        Assert.InRange(town.SeatedAt(fountain).Count, 0, 3);
        Assert.InRange(town.SeatedAt(later).Count, 0, 2);
        // With a chance of 1 at least one group must be seated, which keeps the loop below from
        // passing with nothing to look at.
        Assert.Equal(chance > 0, town.Groups.CharactersInBuildings.Count > 0);
        foreach (var building in new[] { fountain, later })
        {
            var seated = town.SeatedAt(building);
            if (seated.Count == 0)
                continue;
            // The comparison includes the order: members take the spots in the order in which the
            // table lists them, and a part of a group does not count.
            Assert.Contains(Table, group => group.SequenceEqual(seated.Select(character => character.characterType)));
            Assert.All(seated, character => Assert.Contains(character.characterType, town.Cast.Spawned.Keys));
            var middle = building.CharacterLookAtPosition!.WorldPosition;
            Assert.All(seated, character => Assert.Equal(middle, town.Cast.Facing[character]));
        }
    }

    [Fact]
    public void AGroupWithAMemberThatIsNotSpawnedIsNeverDrawnSoTheOthersAreNotLeftOut()
    {
        // Several seeds are tried because one draw could hit Zori's own group by luck. Zori must
        // sit alone at the first of two spots each time, so a group with a missing member is left
        // out before the draw and not cut short after it.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var town = new GroupsTown(seed, spawned: [Zori]);
            town.Groups.probabilityOfCharactersInItems = 1;
            var entry = AddEntry(town, -1, Bench, new Vector2(-40, 0), spots: 2);

            town.Groups.PlaceCharactersOnBuilding();

            Assert.Equal([town.Cast.Spawned[Zori]], town.Groups.SeatedAtEntries[entry]);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void HalfTheLargeBuildingsWithSpotsRoundedDownGetAGroupAtOneOfTheirParts(int units, int seatedUnits)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var town = new GroupsTown(seed);
            for (var unit = 0; unit < units; unit++)
            {
                // Each unit registers two parts, and the count below goes by unit: three units
                // make six entries, but half of three rounded down is one. The origins keep all
                // spots apart, which matters because the seated characters are also looked up by
                // position.
                for (var part = 1; part <= 2; part++)
                    AddEntry(town, 231 + unit, part, new Vector2(-40 + (unit * 10), part * 5), spots: 3);
            }

            town.Groups.PlaceCharactersOnBuilding();

            AssertConsistent(town);
            Assert.Equal(seatedUnits, town.Groups.SeatedAtEntries.Keys.Select(entry => entry.UnitType).Distinct().Count());
            Assert.All(town.Groups.SeatedAtEntries.Keys, entry => Assert.InRange(entry.UnitType, 231, 231 + units - 1));
        }
    }

    [Fact]
    public void ALoneCharacterShakesHandsWhereThereIsNothingToFaceAndAGroupPlaysTheSpotsAnimationInTurnThenComments()
    {
        using var town = new GroupsTown(spawned: [Zori]);
        town.Groups.probabilityOfCharactersInItems = 1;
        var lone = AddEntry(town, -1, Fountain, new Vector2(-40, 0), spots: 3, lookAt: false);

        town.Groups.PlaceCharactersOnBuilding();

        // The entry asks for "talk", but one character alone with nothing to look at shakes hands
        // instead. It faces (-39, -1), one unit below its own spot at (-39, 0).
        Assert.Equal([town.Cast.Spawned[Zori]], town.Groups.SeatedAtEntries[lone]);
        Assert.Equal(["play Zori hand shake"], town.Cast.Of("play"));
        Assert.Equal("hand shake", town.Groups.SittedCharactersAnimation[town.Cast.Spawned[Zori]]);
        Assert.Equal(new Vector2(-39, -1), town.Cast.Facing[town.Cast.Spawned[Zori]]);
        // The first comment comes later than 9.9 s after the placing, and by 29.9 s there has been
        // just one.
        town.Town.Run(9.9f);
        Assert.Empty(town.Cast.Of("comment"));
        town.Town.Run(20);
        Assert.Equal([$"comment Zori {Fountain}"], town.Cast.Of("comment"));

        // Alone at one of a bench's two spots, the other switched off: it is the spots the bench has that count, not those in use.
        using var half = new GroupsTown(spawned: [Zori]);
        half.Groups.probabilityOfCharactersInItems = 1;
        var bench = AddEntry(half, -1, Bench, new Vector2(-40, 0), spots: 2, lookAt: false);
        bench.Spots[1].IsActive = false;
        half.Groups.PlaceCharactersOnBuilding();
        Assert.Equal(["play Zori hand shake"], half.Cast.Of("play"));

        // A seed whose draw over the two spots' groups, Architect alone or with Delroba, is the pair.
        using var pair = new GroupsTown(seed: 3, spawned: [Architect, Delroba]);
        pair.Groups.probabilityOfCharactersInItems = 1;
        var talk = AddEntry(pair, -1, Bench, new Vector2(-40, 0), spots: 2, lookAt: false);
        pair.Groups.PlaceCharactersOnBuilding();
        Assert.Equal(2, pair.Groups.SeatedAtEntries[talk].Count);
        Assert.Equal(["play Architect talk"], pair.Cast.Of("play"));
        // The members start their animation one after another: the first at once, the second
        // within the next 0.32 s.
        pair.Town.Run(0.32f);
        Assert.Equal(["play Architect talk", "play Delroba talk"], pair.Cast.Of("play"));
        var (architect, delroba) = (pair.Cast.Spawned[Architect], pair.Cast.Spawned[Delroba]);
        // With no point to look at, the two of a pair face each other.
        Assert.Equal((delroba.Node.WorldPosition, architect.Node.WorldPosition), (pair.Cast.Facing[architect], pair.Cast.Facing[delroba]));
        pair.Town.Run(60);
        // Sorting the calls leaves open who speaks first. What is held is that each of the two
        // comments once within the minute.
        Assert.Equal([$"comment Architect {Bench}", $"comment Delroba {Bench}"], pair.Cast.Of("comment").Order());
    }

    [Fact]
    public void TheReplayPlaysEachRecordedAnimationAgainOrStandsAndGoesOnPastACharacterThatCanDoNeither()
    {
        using var town = new GroupsTown(seed: 3, spawned: [Architect, Delroba]);  // the pair, as above
        town.Groups.probabilityOfCharactersInItems = 1;
        AddEntry(town, -1, Bench, new Vector2(-40, 0), spots: 2, lookAt: false, animation: "clap");
        town.Groups.PlaceCharactersOnBuilding();
        // The second member starts a moment after the first, so this second lets the opening
        // animations finish starting. Otherwise a late call could land in the cleared list and be
        // taken for part of the replay.
        town.Town.Run(1);
        town.Cast.Calls.Clear();

        town.Groups.SetSittedCharsAnimation();
        Assert.Equal(["play Architect clap", "play Delroba clap"], town.Cast.Of("play"));

        town.Cast.Calls.Clear();
        // A broken animation falls back to "stand". Once that is broken too, each character leaves
        // one line in the log, and two lines show that the first failure did not end the loop.
        town.Cast.Broken.Add("clap");
        town.Groups.SetSittedCharsAnimation();
        Assert.Equal(["play Architect stand", "play Delroba stand"], town.Cast.Of("play"));

        town.Cast.Broken.Add("stand");
        town.Groups.SetSittedCharsAnimation();
        Assert.Equal(2, town.Town.Log.Lines.Count(line => line.Contains("problem in SetSittedCharsAnimationCR()")));
        Assert.False(town.Groups.GetCharacterAnimation("dance", town.Cast.Spawned[Architect]));
    }

    [Fact]
    public void AGroupFollowsItsDecorationThereAndBackAndWalksOnWhenItIsSoldWhileTheOthersStayPut()
    {
        using var town = new GroupsTown(seed: 3);
        var bench = town.Place(Bench, 10, 20, 20);
        var fountain = town.Place(Fountain, 11, 26, 20);
        town.Groups.probabilityOfCharactersInItems = 1;
        town.Groups.PlaceCharactersOnBuilding();
        var benchGroup = town.SeatedAt(bench);
        var fountainGroup = town.SeatedAt(fountain);
        // Both groups must exist, or the checks after the move and the sale would hold for empty
        // lists. Another seed has to give both as well.
        Assert.NotEmpty(benchGroup);
        Assert.NotEmpty(fountainGroup);
        var seats = town.Cast.Of("seat").Count;

        town.Move(bench, 32, 26);
        Assert.Equal(benchGroup, town.SeatedAt(bench));
        AssertConsistent(town);
        // The count grows by the bench's group only, so moving the bench does not seat the
        // fountain's group again.
        Assert.Equal(seats + benchGroup.Count, town.Cast.Of("seat").Count);

        town.Move(bench, 20, 20);
        Assert.Equal(benchGroup, town.SeatedAt(bench));
        AssertConsistent(town);

        town.Sell(fountain);
        Assert.Empty(town.SeatedAt(fountain));
        // A sale must undo everything that seating did: both registries, the sort that was
        // switched off and the position. The character is put back on the walkway and told to
        // walk, or it would stand frozen where the fountain was.
        Assert.All(fountainGroup, character =>
        {
            Assert.DoesNotContain(character, town.Groups.CharactersInBuildings);
            Assert.DoesNotContain(character.characterType, town.Groups.CharacterTypesInBuildings);
            Assert.DoesNotContain(character, town.Cast.SortedOff.Keys);
            Assert.Equal(FakeCast.Walkway, character.Node.WorldPosition);
            Assert.Contains($"walk {character.characterType}", town.Cast.Calls);
        });
        Assert.Equal(benchGroup, town.SeatedAt(bench));
        AssertConsistent(town);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void NobodyIsLeftStandingOffTheSpotsOfAStandingBuildingAfterAnySequenceOfMovesTurnsAndSales(int seed)
    {
        using var town = new GroupsTown(seed);
        Point2INT[] places = [new(20, 20), new(26, 20), new(32, 20), new(20, 26), new(26, 26), new(32, 26), new(20, 32), new(26, 32)];
        var buildings = new List<Building>
        {
            town.Place(Bench, 10, 20, 20), town.Place(Fountain, 11, 26, 20), town.Place(111, 12, 32, 20), town.Place(Bench, 13, 20, 26),
        };
        town.Groups.probabilityOfCharactersInItems = 1;
        town.Groups.PlaceCharactersOnBuilding();
        // The same seed drives the town and the dice, so a failing sequence can be played again.
        var dice = new Random(seed);
        for (var step = 0; step < 16 && buildings.Count > 0; step++)
        {
            var building = buildings[dice.Next(buildings.Count)];
            // One step in five sells a building. The others move it, a third of them with a turn
            // and a sixth cancelled, so a lift that ends where it began is covered too.
            if (dice.Next(5) == 0)
            {
                town.Sell(building);
                buildings.Remove(building);
            }
            else
            {
                // The building's own cell is left out as well, so the target is always a different
                // one. With eight places and at most four buildings, at least four are free.
                var free = places.Where(cell => buildings.All(other => other.Position != cell)).ToList();
                var cell = free[dice.Next(free.Count)];
                town.Move(building, cell.x, cell.y, turn: dice.Next(3) == 0, cancel: dice.Next(6) == 0);
            }

            // Checking after each step, and not only at the end, catches a fault that a later move
            // would cover up.
            AssertConsistent(town);
        }
    }

    /// <summary>Every registered character stands on a usable spot of its standing building with its sort off, and only there; every
    /// other character has its sort on.</summary>
    private static void AssertConsistent(GroupsTown town)
    {
        var groups = town.Groups;
        var seated = groups.SeatedAtEntries.SelectMany(pair => pair.Value).ToList();
        Assert.Equal(seated.Count, seated.Distinct().Count());
        // The registries are compared after sorting by type, since only their content matters, not
        // the order in which characters were added.
        Assert.Equal(seated.Order(ByType).ToList(), groups.CharactersInBuildings.Order(ByType).ToList());
        Assert.Equal(seated.Select(character => character.characterType).Order(), groups.CharacterTypesInBuildings.Order());
        Assert.Equal(seated.Count, groups.SittedCharactersPositionDictionary.Count);
        foreach (var (entry, characters) in groups.SeatedAtEntries)
        {
            Assert.True(entry.IsStanding);
            // Spots that are switched off are skipped, so the index counts usable spots only: the
            // second character stands on the second usable spot, whatever its number in the entry.
            var spots = CharacterMindPlacement.UsableSpots(entry).Select(spot => spot.WorldPosition).ToList();
            for (var i = 0; i < characters.Count; i++)
            {
                Assert.Equal(spots[i], characters[i].Node.WorldPosition);
                Assert.Same(characters[i], groups.SittedCharactersPositionDictionary[spots[i]]);
            }
        }

        // The two lists must match both ways: a seated character with its sort on fails, and so
        // does one that has left with its sort still off.
        Assert.Equal(seated.Order(ByType).ToList(), town.Cast.SortedOff.Keys.Order(ByType).ToList());
    }

    private static readonly Comparer<Character> ByType = Comparer<Character>.Create((a, b) => a.characterType.CompareTo(b.characterType));

    /// <summary>A spot entry of the test's own, registered as a building's is: spots a cell apart along x from the origin.</summary>
    internal static CharacterSpot AddEntry(
        GroupsTown town, int unitType, int type, Vector2 origin, int spots, bool lookAt = true, string animation = "talk")
    {
        var root = town.Town.Scene.Add(new Node($"entry {unitType} {type}") { Position = origin });
        var iso = root.Attach(new IsoObject { DynamicLayering = false });
        var nodes = Enumerable.Range(0, spots)
            .Select(i => (Node)root.Add(new Node($"Spot{i}") { Position = new Vector2(i + 1, 0) }))
            .ToList();
        // A look-at node at the entry's own origin stands for a building with nothing to face,
        // which is how lookAt: false brings about the handshake and the pair facing each other.
        var look = root.Add(new Node("LookAt") { Position = lookAt ? new Vector2(0, 1) : Vector2.Zero });
        var entry = new CharacterSpot(unitType, type, iso, nodes, look, animation, Seated: false);
        // The entry goes into both lists of spots, the one for the minds' groups and the one for
        // new buildings. CharacterSpots.Instance must exist by then, so the town has to be made
        // first.
        CharacterSpots.Instance!.AddMindSpot(entry);
        CharacterSpots.Instance.AddNewBuildingSpot(entry);
        return entry;
    }
}
