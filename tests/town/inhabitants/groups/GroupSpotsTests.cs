/*
 * Checks the spots beside large buildings in two ways. The first test puts each unit of the
 * database, save the narrow one, into a test town at turns 0 and 180 and measures its spots
 * against the footprint, with Cells turning screen offsets into grid cells. The second runs
 * TownCommentsCheck, first on the game's own content, which must yield no error or note, then on a
 * small design broken on purpose, whose messages are compared word for word and in order.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Groups;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>Where the groups stand at the large buildings, and the check of the scenes' lines and of those spots.</summary>
public sealed class GroupSpotsTests
{
    [Fact]
    public void EveryPartOfEveryLargeBuildingAtEitherTurnHasTwoOrThreeUsableSpotsOnTheGroundInFrontOfItsFootprint()
    {
        using var town = new PlaceablesTown();
        var units = PropertiseDatabase.Instance!.units.Where(unit => unit.Type != PlaceablesTown.NarrowUnit);
        foreach (var (record, turn) in units.SelectMany(record => new[] { (record, 0), (record, 180) }))
        {
            var node = town.Scene.Add(record.Template!());
            var unit = node.Get<Unit>()!;
            unit.rotaionDegree = turn;
            town.Step();
            // A turn of 180 swaps the footprint's sides: a unit of 5 by 3 is measured as 3 by 5.
            // Without the swap the range checks below would use the wrong edges for a unit that is
            // not square.
            var (w, h) = turn == 180 ? (record.Height, record.Width) : (record.Width, record.Height);
            var taken = new HashSet<Vector2>();
            foreach (var part in unit.UnitItem!.UnitItemProperties)
            {
                var entry = new CharacterSpot(record.Type, part.Type, unit.IsoComp, part.CharactersTransform, part.CharacterLookAtPosition,
                    Building.GetAnimationString(part.animationName), part.IsCharacterSitted);
                var usable = CharacterMindPlacement.UsableSpots(entry).ToList();
                Assert.InRange(usable.Count, 2, 3);
                Assert.All(usable, spot => Assert.Equal($"Rotation{turn}", spot.Parent!.Parent!.Name));
                Assert.True(CharacterGroups.HasLookAt(part.CharacterLookAtPosition));
                foreach (var spot in usable)
                {
                    var (x, y) = Cells(spot.WorldPosition - node.WorldPosition);
                    // A spot must lie in the strip one cell deep before either front edge, with
                    // 0.01 left for rounding: (2, -0.5) passes through y, while (2, 2) is inside
                    // and fails.
                    Assert.True(x is >= -1.01f and < 0 || y is >= -1.01f and < 0, $"{record.Name} {part.Name} at {turn}: ({x}, {y})");
                    Assert.InRange(x, -1.01f, w);
                    Assert.InRange(y, -1.01f, h);
                    Assert.True(taken.Add(spot.WorldPosition), $"{record.Name} {part.Name} shares a spot");
                }
            }

            node.Destroy();
            town.Step();
        }
    }

    [Fact]
    public void TheCheckPassesTheGamesLinesAndRefusesStrangersTooManySpeakersAndSpotsInsideOrShared()
    {
        var report = new CheckReport();
        new TownCommentsCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);
        Assert.Empty(report.Notes);

        var bench = new ItemProperties(101)
        {
            Name = "bench",
            BuildingType = BuildingType.Item,
            Width = 1,
            Height = 1,
            Spots = [[-0.5f, 0.5f]],
        };
        var kitchen = new UnitPartDesign("kitchen", 1, "آشپزخانه", 1, 0, 1, ["1_1"], [[1, -0.5f], [1, -0.5f], [2, 2], [0, -0.5f]]);
        var terrace = new UnitPartDesign("terrace", 2, "تراس", 1, 0, 1, ["2_1"]);
        var restaurant = new UnitProperties(231) { Name = "restaurant", Width = 5, Height = 5, parts = [kitchen, terrace] };
        var design = new PropertiesContainer { Items = [bench], Units = [restaurant] };
        CharacterMindComment Line(int id, int building, int part, CharacterType who, string text = "سلام") =>
            new(id, building, part, [who, Kumar], who, text);

        Assert.Equal(
            [
                "the line id 2 is used 2 times", "line 3 is said by Kumar, who is not among the groups' characters",
                "line 4 has no Persian text", "the decoration 101 has 2 speakers and only 1 spots to stand on",
                "part 2 of 231 has 1 speakers and only 0 spots to stand on",
                "part 3 of 231, which the lines 5 are about, is not a building",
            ],
            TownCommentsCheck.FindProblems(
                [
                    Line(1, 101, -1, Zori), Line(2, 101, -1, Vadud), Line(2, 231, 0, Zori), Line(3, 231, 0, Kumar),
                    Line(4, 231, 0, Abdu, "hello"), Line(6, 231, 1, Shirin), Line(5, 231, 2, Zori),
                ],
                design));
        Assert.Equal(
            [
                "the part kitchen of restaurant has 4 spots for characters, not 1 to 3",
                "the spot (2, 2) of the part kitchen of restaurant is not beside its footprint",
                "the parts kitchen and kitchen of restaurant share the spot (1, -0.5)",
            ],
            TownCommentsCheck.FindSpotProblems(design));
        var quests = new[]
        {
            new QuestProperties { Id = 1, QuestType = QuestType.ShopItem, ItemType = 101 },
            new QuestProperties { Id = 2, QuestType = QuestType.UnitItem, UnitType = 231, ItemType = 2 },
            new QuestProperties { Id = 3, QuestType = QuestType.UnitItem, UnitType = 231, ItemType = 4 },
        };
        // Quest 2 names part 2 and is answered by the line with part index 1; quest 3 would need
        // index 3, which no line has.
        Assert.Equal([3], TownCommentsCheck.Unspoken([Line(1, 101, -1, Zori), Line(6, 231, 1, Shirin)], quests).Select(q => q.Id));
    }

    /// <summary>The cells from the origin of a point on the screen from the origin's corner.</summary>
    private static (float X, float Y) Cells(Vector2 offset)
    {
        // Undoes the isometric projection: across is x - y and up is x + y, so half their sum and
        // half their difference give the cell. Half a tile right and half a tile up is across 1,
        // up 1, hence the cell (1, 0).
        var across = offset.X / (IsoWorldManager.DefaultTileWidth / 2);
        var up = offset.Y / (IsoWorldManager.DefaultTileHeight / 2);
        return ((across + up) / 2, (up - across) / 2);
    }
}
