/*
 * Pins the rules of a saved building record: how its identity compares, what a copy and a flip
 * change, which change of state a unit refuses, and how it goes to JSON and back. The tests build
 * their records by hand and call them directly, with no town running. The JSON test writes through
 * ForegroundDatabase and reads through BuildingRecordJson, so the two sides are held to one set of
 * field names.
 */
namespace Pebblemoor.Tests;

/// <summary>The saved building record, its key and its JSON form.</summary>
public sealed class BuildingRecordTests
{
    [Theory]
    [InlineData(-1, 5, 12, 5, true, true)]
    [InlineData(12, 5, 12, 5, true, false)]
    [InlineData(12, 5, 13, 5, false, true)]
    [InlineData(-1, 5, -1, 6, false, true)]
    public void AnIdentityWithoutATypeEqualsAnyOfItsIdAndIsUnequalToo(int typeA, int idA, int typeB, int idB, bool equal, bool unequal)
    {
        // A type of -1 matches on the id alone, so (-1, 5) equals (12, 5). For that same pair !=
        // is true as well, so neither operator can be replaced by the negation of the other.
        var (a, b) = (new BuildingIdentity(typeA, idA), new BuildingIdentity(typeB, idB));
        Assert.Equal(equal, a == b);
        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(unequal, a != b);
        Assert.Equal("Unit type = -1 - Unit id = 5", new BuildingIdentity(5).ToString());
    }

    [Fact]
    public void ACopyIsOfLevelOneWithItsOwnPartListAndAFlipSwapsTheCellAndTurnsHalfRound()
    {
        var record = new UnitAbstractData(232, 4, new Point2INT(3, 7), 0, level: 4)
        {
            Region = 2,
            BuildingType = BuildingType.Unit,
            unitItems = [new(1, 2, true)],
        };

        var copy = record.Copy();
        // Were the list shared, this part would also turn up in the record, which must still hold
        // one.
        copy.unitItems.Add(new(2, 0, false));
        record.FlipPosition();

        Assert.Equal((1, 2, BuildingType.Unit, new Point2INT(3, 7)), (copy.Level, copy.Region, copy.BuildingType, copy.Position));
        Assert.Single(record.unitItems);
        // One flip takes (3, 7) to (7, 3) and 0 to 180 degrees; the second restores both, as the
        // text at the end shows.
        Assert.Equal((new Point2INT(7, 3), 180), (record.Position, record.RotationDegree));
        record.FlipPosition();
        Assert.Equal(0, record.RotationDegree);
        Assert.Equal("type = 232, id = 4, level = 4\nPos = (3, 7)", record.ToString());
    }

    [Fact]
    public void AnAlarmedUnitIsNotRobbed()
    {
        var details = new UnitDetails(232);
        details.SetState(UnitState.Alarmed);
        details.SetState(UnitState.Robbed);
        Assert.Equal((UnitState.Alarmed, -1, -1), (details.state, details.id, details.region));
        // The alarm holds until another state replaces it, so a robbery takes effect once the unit
        // is back to Normal.
        details.SetState(UnitState.Normal);
        details.SetState(UnitState.Robbed);
        Assert.Equal(UnitState.Robbed, details.state);
    }

    [Fact]
    public void TheSavedFormWritesItsFieldsInOrderAndReadsEveryRecordAsLevelOne()
    {
        var text = ForegroundDatabase.UnitsText([new UnitAbstractData(232, 7, new Point2INT(30, 38), 180, level: 3)
        {
            BuildingType = BuildingType.Unit,
            unitItems = [new(1, 2, true)],
        }]);

        Assert.Equal(
            """{"units":[{"type":232,"id":7,"level":3,"pos_x":30,"pos_y":38,"rotation":180,"build_type":2,"unit_items":["""
            + """{"type":1,"variation_type":2,"unlocked":true}],"Zone_number":-1}]}""",
            text);
        var read = Assert.Single(BuildingRecordJson.ReadArray(text, "units"));
        Assert.Equal((232, 7, 1, 180, BuildingType.Unit), (read.Type, read.Id, read.Level, read.RotationDegree, read.BuildingType));
        Assert.Equal([new UnitItemAbstractData(1, 2, true)], read.unitItems);
        // The fraction is cut off, not rounded: 12.9 gives 12.
        Assert.Equal(12, BuildingRecordJson.Number(BuildingRecordJson.Parse("""{"a":12.9}"""), "a", 0));
        Assert.Throws<FormatException>(() => BuildingRecordJson.ReadArray("""{"units":[{"type":"house"}]}""", "units"));
    }
}
