/*
 * Checks the small helpers that turn the game's data into text and back: CompactJson, OrderedSet,
 * XmlElements and Invariant. The tests are independent of each other and need no stage. What they
 * guard is mainly stable output, so that the same data gives the same text in the same order on
 * any machine.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>The helpers for the game's own data: compact JSON, an ordered set, XML by element name and numbers in any language.</summary>
public sealed class DataTests
{
    [Fact]
    public void CompactJsonKeepsTheOrderOfDeclarationOrOfAdditionWithoutSpacesAndWritesPersianAsItIs()
    {
        var record = new Saved { Zone = 3, Name = "هتل" };
        record.Doors.Add(2);
        var tree = new JsonObject { ["z"] = 1, ["a"] = new JsonArray(2, 3), ["m"] = "x" };
        var table = new OrderedDictionary<string, int> { ["second"] = 2, ["first"] = 1 };

        // Properties come before fields, each group in the order of declaration. That is why Name
        // and Doors precede Zone, though Zone is declared first.
        Assert.Equal("""{"Name":"هتل","Doors":[2],"Zone":3,"Rotated":false}""", CompactJson.Write(record));
        Assert.Equal("""{"z":1,"a":[2,3],"m":"x"}""", CompactJson.Write(tree));
        Assert.Equal("""{"second":2,"first":1}""", CompactJson.Write(table));
        // Saved has no equality of its own, so the round trip is compared as text.
        Assert.Equal(CompactJson.Write(record), CompactJson.Write(CompactJson.Read<Saved>(CompactJson.Write(record))));
        Assert.Equal(["z", "a", "m"], CompactJson.Parse("""{ "z": 1, "a": [], "m": null }""")!.AsObject().Select(entry => entry.Key));
    }

    [Fact]
    public void AnOrderedSetGivesItsItemsBackInTheOrderOfTheirFirstAddition()
    {
        var set = new OrderedSet<string>(["c", "a", "b"]);
        // A second Add of a present item changes nothing. Only removing "a" and adding it again
        // moves it to the end, which turns c, a, b into c, b, a.
        Assert.False(set.Add("a"));
        Assert.True(set.Remove("a"));
        Assert.True(set.Add("a"));
        Assert.False(set.Remove("x"));

        Assert.Equal(["c", "b", "a"], set);
        Assert.Equal((3, "b", 2, true, false), (set.Count, set[1], set.IndexOf("a"), set.Contains("c"), set.Contains("x")));
    }

    [Fact]
    public void XmlElementsAreFoundByNameAtAnyDepthInTheOrderOfTheTextAndBrokenXmlSaysWhere()
    {
        const string Grid = """
            <grid><row><cell>1</cell><cell>0</cell></row>
            <row><cell>0</cell></row><cell>9</cell></grid>
            """;

        // The last cell lies directly in the grid and not in a row, so it shows that depth does
        // not matter.
        Assert.Equal(["1", "0", "0", "9"], XmlElements.Named(Grid, "cell").Select(cell => cell.Value));
        Assert.Equal(2, XmlElements.Named(Grid, "row").Count);
        Assert.Empty(XmlElements.Named(Grid, "column"));
        Assert.StartsWith("line 2,", Assert.Throws<FormatException>(() => XmlElements.Named("<grid>\n<row></grid>", "row")).Message);
    }

    [Theory]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void NumbersAreWrittenAndReadAlikeWhateverTheMachinesLanguage(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // Both cultures write decimals with another sign than the point, so a helper that used the
        // current culture would fail here. The old culture is put back in the finally block so
        // that it cannot leak into other tests.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("12.35,-4.1", $"{Invariant.Format(12.35f)},{Invariant.Format(-4.1f)}");
            Assert.True(Invariant.TryParse(" -4.1e1 ", out float read) && read == -41);
            Assert.True(Invariant.TryParse("+7", out int whole) && whole == 7);
            // A comma must be refused, not skipped as a thousands separator, which would give 15.
            Assert.False(Invariant.TryParse("1,5", out float _));
            Assert.False(Invariant.TryParse("Infinity", out float _));
            Assert.False(Invariant.TryParse("1.5", out int _));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The values 0.125 and 0.375 are exact in binary, so they are true halves and go to 0.12 and
    /// 0.38. The float nearest to 12.345 lies slightly above the half, so it goes up to 12.35 and
    /// not to the even 12.34.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2)]
    [InlineData(3.5f, 0, 4)]
    [InlineData(-2.5f, 0, -2)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(12.345f, 2, 12.35f)]
    public void AHalfIsRoundedToTheEvenNeighbour(float value, int decimals, float rounded) =>
        Assert.Equal(rounded, Invariant.RoundHalfToEven(value, decimals));

    /// <summary>
    /// Mixes fields with properties, to show that both are written and in which order.
    /// </summary>
    private sealed class Saved
    {
        public int Zone;

        public string Name { get; set; } = "";

        public List<int> Doors { get; set; } = [];

        public bool Rotated = false;
    }
}
