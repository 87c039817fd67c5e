/*
 * Feeds small boards, written as text, to LevelRules.Faults and looks for the expected message.
 * Above sets the rows under test on three sound rows that already have a move, so a fault can be
 * traced to the top rows or the statements; Read builds the level text from both. Cells are named
 * column,row from 0 at the lower left, so a single top row is row 3, and the upper of two is row
 * 4. The damage cases start from a sound level and change the model in memory.
 */
namespace Pebblemoor.Tests;

/// <summary>Each rule of the level check fires, and names the cell.</summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// The goal for cases whose point lies elsewhere; more statements are joined to it after a line
    /// break.
    /// </summary>
    private const string Sound = "goals red 5";

    private static readonly LevelShelf Shelf = new(ContentStore.Default);

    /// <summary>Damage that no level file can express, and a changed reader could do.</summary>
    private static readonly Dictionary<string, Action<LevelModel>> Damage = new()
    {
        ["region 1 has no goal of its own"] = level => level.Regions[0].Targets.Clear(),
        ["the goals shown are not the totals"] = level => level.Targets[0] = level.Targets[0] with { Count = 6 },
        ["HotdogMaker is no goal"] = level => level.Regions[0].Targets.Add(new RegionTargetData(TargetItem.HotdogMaker, 1)),
        ["cell 0,0 has Red, a colour that the level lacks"] = level => level.LevelBeadsColor.Remove(BeadColor.Red),
        ["cell 0,3 is part of an incomplete multi-slot"] = level =>
            level[new Int2(1, 4)].MultiSlotStaticItem = MultiSlotStaticItemData.None,
    };

    /// <summary>
    /// Only the keys travel as theory data, and the test looks the action up again by its key.
    /// </summary>
    public static TheoryData<string> Damages => [.. Damage.Keys];

    /// <summary>
    /// These mark where rules stop. One cookie on the board is enough for a goal of nine because
    /// the generator drops more, while a goal of two without a generator is refused below. Empty
    /// cells pass when a full row of boxes lies above them, while an uncovered one is a fault.
    /// </summary>
    [Theory]
    [InlineData("b g y b", Sound)]
    [InlineData("1 2 i x", "goals box 1, ice 1, chain 1")]
    [InlineData("K g y b", "goals cookie 9\ngenerator 1,3\n  drops cookie")]
    [InlineData("1 1 1 1/. . . .", "goals box 4")]
    public void ASoundLevelPasses(string topRows, string statements) => Assert.Empty(LevelRules.Faults(Above(topRows, statements)));

    /// <summary>
    /// Some cases rest on sums. Four k in a square, at 0,3 to 1,4, are already a match, named by
    /// the upper left cell. Seven beads to one blaster is one in 8, over the limit of one in 10.
    /// The board has 16 cells, so one that starts with carpet leaves 15 to cover. A goal can also
    /// ask for too little: 1 Oil is refused where the board has 2. A portal from the foot of column
    /// 1 to its head sends falling pieces round for ever.
    /// </summary>
    [Theory]
    [InlineData("b . y b", Sound, "cell 1,3 is left empty")]
    [InlineData("k k k b", Sound, "cell 1,3 is part of a ready match")]
    [InlineData("k k y b/k k p p", Sound, "cell 0,4 is part of a ready match")]
    [InlineData("b g y b", Sound + "\nno-generator 2,3", "cell 2,3 heads a gravity lane without a generator")]
    [InlineData("b g y b", Sound + "\ngenerator 1,3\n  drops bead 7, vertical-blaster 1", "cell 1,3 drops more than one explosive in 10")]
    [InlineData("b g y b", Sound + "\nportal 1,0 to 1,3", "cell 1,2 lies on a cycle")]
    [InlineData("k> pv y b/p^ k< k p", Sound, "cell 0,4 lies on a cycle")]
    [InlineData("b g y b/1 1 1 k/p k p y", Sound + "\nportal 1,0 to 2,3", "cell 1,2 lies on a cycle")]
    [InlineData("T g y b", "region 0,0..3,3\ngoals red 5\nregion 0,0\ngoals red 5", "region 1 can be finished with a statue standing")]
    [InlineData("S S y b", Sound, "cell 0,2 can never be refilled")]
    [InlineData("b g y b", "region 0,0..3,2\n" + Sound, "cell 0,3 is in no region")]
    [InlineData("b g y b", "region 0,0..3,2\ngoals red 5\nregion 0,3..3,3\ngoals red 5", "cell 0,2 touches another region")]
    [InlineData("b g y b", Sound + "\nlevel-goals red 2", "RedBead is both a regional and a level-wide goal")]
    [InlineData("b g y b", "goals bomb 2\nlevel-goals explosive 5", "region 1 mixes related explosive goals")]
    [InlineData("b g y b", "goals red 1, blue 1, green 1, pink 1, bomb 1", "more than 4 kinds of goal")]
    [InlineData("b g y b", "goals pink 5\ncolors red green blue yellow", "a goal asks for Pink")]
    [InlineData("b g y b", Sound + "\ncolors red green blue yellow\ngenerator 1,3\n  first pink", "cell 1,3 has Pink")]
    [InlineData("b~ g y b", Sound + "\nlevel-goals oil 1", "the Oil goal must be regional")]
    [InlineData("s g y b", Sound + "\nlevel-goals suds 1", "the Suds goal must be regional")]
    [InlineData("Cj g y b", Sound + "\nlevel-goals cherry 1", "the Cherry goal must be regional")]
    [InlineData("D g y b_", Sound + "\nlevel-goals doughnut 1", "the DropDownDoughnut goal must be regional")]
    [InlineData("b~ g~ y b", "goals oil 1", "asks for 1 Oil, and the board has 2")]
    [InlineData("s g y b", "goals suds 2", "asks for 2 Suds, and the board has 1")]
    [InlineData("Cj gj y b", "goals cherry 2", "asks for 2 Cherry, and the board has 1")]
    [InlineData("C g y b", Sound, "cell 0,3 holds a cherry without jelly")]
    [InlineData("A A y b/A A k p", "goals apple-basket 4", "asks for 4 AppleBasket, and the board has 8")]
    [InlineData("b= g y b", "goals carpet 16", "asks for 16 Carpet, and the board has 15")]
    [InlineData("b g y b", "goals carpet 16", "region 1 has no carpet to spread from")]
    [InlineData("b= S y b", "goals carpet 15", "cell 1,3 can never be carpeted")]
    [InlineData("1 K y b", "goals box 2", "asks for 2 Box, and the board has 1")]
    [InlineData("1 K y b", "goals cookie 2", "asks for 2 Cookie, and the board has 1")]
    [InlineData("D g y b_", "goals doughnut 2", "asks for 2 DropDownDoughnut, and the board has 1")]
    [InlineData("b D y b_", Sound, "cell 1,3 needs one drop-down goal")]
    [InlineData("M M y b_/M M k p", Sound + "\nhotdogs 1 from 0,3 to 3,3", "cell 0,3 needs one drop-down goal")]
    [InlineData("D g y b", "goals doughnut 1", "region 1 has drop-downs but no landing slot")]
    [InlineData("D_ g y b", "goals doughnut 1", "cell 0,3 holds a drop-down that has already landed")]
    [InlineData("M M y b_/M M k p", "goals doughnut 1", "cell 0,3 holds a hotdog maker without its hotdogs")]
    [InlineData("M M y b_/M M k p", "goals doughnut 1\nhotdogs 1 from 1,3 to 3,3", "cell 1,3 sends hotdogs, but is no maker's")]
    [InlineData("Q g y Q", Sound + "\nsurprise bomb", "has 2 surprise boxes and contents for 1")]
    [InlineData("P g y s", Sound, "cell 3,3 has suds in a region with pistachios")]
    [InlineData("F F y b/F F k p", Sound + "\nlegend\n  F canned-fish-box", "cell 0,3 holds a canned fish box")]
    [InlineData("b g y b", Sound + "\nstep Go\n  use 1,0 1,1", "needs shuffle-colors off")]
    [InlineData("b g y b", Sound + "\nstep Go\n  use 1,0 1,1\n  hand swipe 1,1 up", "cell 1,1 is pointed at by a step")]
    public void AFaultIsNamed(string topRows, string statements, string fault) => AssertFault(fault, Above(topRows, statements));

    /// <summary>
    /// These boards go through Read, because the sound rows of Above would supply a move. In "g r
    /// y/r b r" the upper r could swap down into the gap and make three in a row; the wall between
    /// those two cells, or the i on that r, takes this only move away. In the last case region 1
    /// keeps exactly that move, and region 2, with "g y b" on top, must still be reported.
    /// </summary>
    [Theory]
    [InlineData("r b r g/g y b y", Sound, "region 1 has no first move")]
    [InlineData("g r y/r b r", Sound + "\nwall up 1,0", "region 1 has no first move")]
    [InlineData("g ri y/r b r", Sound, "region 1 has no first move")]
    [InlineData("g r y - g y b/r b r - r b r", "region 0,0..2,1\ngoals red 5\nregion 4,0..6,1\ngoals red 5", "region 2 has no first move")]
    public void EachRegionNeedsAFirstMove(string rows, string statements, string fault) => AssertFault(fault, Read(rows, statements));

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedModelIsRefused(string fault)
    {
        // The damage cases depend on this board. The A item covers 0,3 to 1,4, so clearing 1,4
        // leaves an incomplete item that is reported at 0,3. The lowest row starts with r, which
        // is why 0,0 is the cell named once Red is removed from the colours. The level is read
        // anew for each case, so it can be changed in place.
        var level = Above("A A y b/A A k p", Sound);
        Damage[fault](level);
        AssertFault(fault, level);
    }

    /// <summary>
    /// Looks for a part of a message and lets other faults stand beside it, so it proves that a
    /// rule fires, not that it fires alone.
    /// </summary>
    private static void AssertFault(string fault, LevelModel level) =>
        Assert.Contains(LevelRules.Faults(level), found => found.Contains(fault, StringComparison.Ordinal));

    /// <summary>A level whose three lowest rows are sound and have a move.</summary>
    private static LevelModel Above(string topRows, string statements) => Read($"{topRows}/y b g r/g r b y/r b r g", statements);

    /// <summary>
    /// Each slash starts a new board line with its indent, so "a b/c d" becomes two rows, the first
    /// of them the upper one. The statements must come before the board, and the level is always
    /// read as number 7.
    /// </summary>
    private static LevelModel Read(string rows, string statements) =>
        Shelf.Read($"moves 20\n{statements}\nboard\n  {rows.Replace("/", "\n  ", StringComparison.Ordinal)}", 7);
}
