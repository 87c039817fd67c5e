/*
 * Checks how the character roster is put together and searched. Tests that start a TownDriver get
 * the roster as the binding leaves it, with names and levels already taken from the design table;
 * the level theory builds one by hand on a bare stage, so its levels are just those written there.
 * The last test leaves the roster object aside and runs RosterCheck on the table's text, once as
 * it is and once with rows spoilt.
 */
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests.Town.Inhabitants.Roster;

/// <summary>The roster as the map scene binds it: the scene's records corrected from the design table, found by type and level.</summary>
public sealed class RosterTests
{
    [Fact]
    public void TheTableGivesNamesAndLevelsWhileTheScenesRecordsKeepTheirPortraitsAndOrder()
    {
        using var game = new TownDriver(bindings => bindings.Single<DatabaseCharacterProperties>());
        var roster = DatabaseCharacterProperties.Instance!;

        Assert.Equal("MetaGame/DesignData/Characters/roster", roster.CharacterCSV);
        var vadud = roster.GetCharacter(CharacterType.Vadud);
        Assert.Equal(("Vadud", 3, "ودود", "town/portraits/vadud", "town/people/buttons/vadud"),
            (vadud.Name, vadud.CoreLevel, vadud.PersianName, vadud.Skeleton, vadud.uiSprite));
        // The level itself counts as reached: Vadud, at 3, is found by 3. At 4 marisey joins and
        // stands before him, because the result keeps roster order and is not sorted by level.
        Assert.Equal(["Vadud"], Names(roster.GetCharactersLessCore(3)));
        Assert.Equal(["marisey", "Vadud"], Names(roster.GetCharactersLessCore(4)));
        // Twelve characters come back at the top level but nine at 99, so three become available
        // only there.
        Assert.Equal(9, roster.GetCharactersLessCore(99).Count);
        Assert.Equal(
            ["marisey", "Vadud", "Abdu", "Architect", "shirin", "delroba", "mehrdad", "kumar", "houtan", "oldman", "lady1", "kids"],
            Names(roster.GetCharactersLessCore(DatabaseCharacterProperties.MaxCoreLevel)));
    }

    [Fact]
    public void RowsWithoutARecordChangeNothingAndARecordWithoutARowKeepsItsSceneValues()
    {
        // Two records share the type Abdu, and None has no row in the table. Only the first Abdu
        // record takes the row's name, level and Persian name; the other two keep the values given
        // here.
        using var game = new TownDriver(bindings => bindings.Single(_ => new DatabaseCharacterProperties
        {
            characters =
            [
                new() { CharacterType = CharacterType.Abdu, Name = "grocer", CoreLevel = 70 },
                new() { CharacterType = CharacterType.None, Name = "stranger", CoreLevel = 7, PersianName = "غریبه" },
                new() { CharacterType = CharacterType.Abdu, Name = "second", CoreLevel = 1 },
            ],
        }));
        var roster = DatabaseCharacterProperties.Instance!;

        // The last text ends in a space because the second Abdu record has no Persian name.
        Assert.Equal(
            ["Abdu 5 عبدو", "stranger 7 غریبه", "second 1 "],
            roster.characters.Select(record => $"{record.Name} {record.CoreLevel} {record.PersianName}"));
        Assert.Same(roster.characters[0], roster.GetCharacter(CharacterType.Abdu));
    }

    [Fact]
    public void ATypeWithoutARecordGivesAnEmptyOneAndSaysSo()
    {
        using var game = new TownDriver(bindings => bindings.Single(_ => new DatabaseCharacterProperties { characters = [] }));

        // An unknown type gives a blank record and a logged error, not null, so the caller can
        // read its fields.
        var record = DatabaseCharacterProperties.Instance!.GetCharacter(CharacterType.Kumar);

        game.ExpectError("Character Not Exists!");
        Assert.Equal((CharacterType.None, "", "", 0), (record.CharacterType, record.Name, record.PersianName, record.CoreLevel));
    }

    /// <summary>
    /// "e100" is in none of the results, and "d2" stays last although its level is below those of
    /// "b3" and "c4".
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "a0" })]
    [InlineData(3, new[] { "a0", "b3", "d2" })]
    [InlineData(4, new[] { "a0", "b3", "c4", "d2" })]
    public void TheCharactersOfALevelAreThoseFromThatLevelOrBelowInRosterOrder(int level, string[] names)
    {
        using var stage = StageDriver.Bare();
        var roster = new DatabaseCharacterProperties
        {
            characters = [Named("a0", 0), Named("b3", 3), Named("c4", 4), Named("d2", 2), Named("e100", 100)],
        };

        Assert.Equal(names, Names(roster.GetCharactersLessCore(level)));
    }

    [Fact]
    public void TheGamesRosterPassesTheContentCheckAndABrokenOneIsRefusedWithItsCulprits()
    {
        var content = ContentStore.Default;
        var table = content.ReadText(DatabaseCharacterProperties.Folder + DatabaseCharacterProperties.DefaultTable + ".csv");
        Assert.Empty(RosterCheck.FindProblems(CSVHelper.ParseText(table), content));

        // Each replacement breaks one row, except the last, which breaks three rules: with
        // Houtan's row turned into a second row for 1001, Zori is there twice, her name has an
        // Arabic letter, and Houtan has no row. A search text that no longer matches the table
        // would change nothing, and its problem would be missing below.
        var broken = table
            .Replace("1002,Vadud,3,", "1002,vadud,6,", StringComparison.Ordinal)
            .Replace("1011,kumar,20,", "1011,kumar,101,", StringComparison.Ordinal)
            .Replace("1007,lady1,100,", "1007,lady1,30,", StringComparison.Ordinal)
            .Replace("1012,houtan,25,هوتن", "1001,marisey,4,زري", StringComparison.Ordinal);
        var problems = RosterCheck.FindProblems(CSVHelper.ParseText(broken), content).ToList();

        // Problems come in the order of the table's lines, with the characters that have no row at
        // the end. Vadud's row gives two, one for the name and one for the level.
        Assert.Equal(
        [
            "line 3, Vadud: the name is \"vadud\", not the pool tag \"Vadud\"",
            "line 3, Vadud: gives a first quest, so lives in the town by level 3, not from 6",
            "line 9, Kumar: the level 101 is not within 0 to 100",
            "line 10: Zori (1001) has a row already",
            "line 10, Zori: the Persian name \"زري\" has an Arabic ye or kaf, not the Persian ی or ک",
            "line 12, Lady: walks the town as a passer-by, so its level is 100, not 30",
            "Houtan (1012) has no row",
        ], problems);
    }

    private static CharacterData Named(string name, int level) => new() { Name = name, CoreLevel = level };

    private static IEnumerable<string> Names(IEnumerable<CharacterData> records) => records.Select(record => record.Name);
}
