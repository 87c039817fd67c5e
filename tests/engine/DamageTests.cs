namespace Pebblemoor.Tests;

/// <summary>Which parts of a frame must be drawn again, given the frame before it.</summary>
public sealed class DamageTests
{
    private static readonly Item[] Before = [new("sky", 0, 0, 1000), new("cloud", 100, 100, 50), new("gull", 700, 100, 20)];

    public static TheoryData<string, Item[], string> Frames => new()
    {
        { "the same again", Before, "" },
        { "the gull flew on", [Before[0], Before[1], new("gull", 760, 100, 20)], "700,100-720,120 760,100-780,120" },
        { "a boat came in between", [Before[0], new("boat", 400, 600, 80), Before[1], Before[2]], "400,600-480,680" },
        { "the cloud went", [Before[0], Before[2]], "100,100-150,150" },
        { "the gull and the cloud changed places in the order", [Before[0], Before[2], Before[1]], "100,100-150,150" },
        { "the cloud drifted a hair", [Before[0], new("cloud", 100.2f, 100, 50), Before[2]], "" },
        {
            "it drifted where the gull flew", [Before[0], new("cloud", 100.2f, 100, 50), new("gull", 150, 110, 20)],
            "100,100-150.2,150 150,110-170,130 700,100-720,120"
        },
        { "a new sky", [new("dusk", 0, 0, 1000), Before[1], Before[2]], "0,0-1000,1000" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyWhatDiffersInWhatIsDrawnOrItsOrderIsDamage(string what, Item[] after, string damage)
    {
        var (areas, kept) = (new List<Rect>(), new List<(int, int)>());
        Damage.Find<Item>(Before, after, (item, into) => into.Add(item.Bounds), areas, Item.IsAlike, kept, slack: 0);

        Assert.Equal(damage, string.Join(' ', areas.Select(Text).Order()));
        Assert.Equal(what == "the cloud drifted a hair" ? [(1, 1)] : [], kept);
    }

    [Fact]
    public void AreasThatLieCloseBecomeOneAndFarOnesStayApart()
    {
        List<Rect> areas = [Square(0, 0, 10), Square(12, 0, 10), Square(500, 500, 10), Square(5, 5, 10)];
        Damage.Merge(areas, slack: 100);
        Assert.Equal(["0,0-22,15", "500,500-510,510"], areas.Select(Text).Order());
    }

    [Fact]
    public void LargeAreasThatMeetAtACornerStayApartRatherThanBecomeTheRectangleAroundBoth()
    {
        // Two veils over areas side by side, as at the close view of the town, and a square inside one of them.
        List<Rect> areas = [new(new(0, 400), new(500, 1000)), new(new(400, 0), new(1300, 450)), Square(100, 600, 50)];
        Damage.Merge(areas, slack: 4096);
        Assert.Equal(["0,400-500,1000", "400,0-1300,450"], areas.Select(Text).Order());
    }

    [Fact]
    public void FiguresOfManyPartsThatStepFarApartAreDrawnAgainOnlyWhereEachIs()
    {
        // Four figures at the corners of the sky, of twenty overlapping parts each, all of which move two pixels at a step.
        var corners = new[] { (50f, 50f), (900f, 50f), (50f, 900f), (900f, 900f) };
        Item[] Figures(float step) =>
        [
            Before[0],
            .. corners.SelectMany(corner => Enumerable.Range(0, 20)
                .Select(part => new Item($"part {part}", corner.Item1 + step + part, corner.Item2 + part, 10))),
        ];

        var (areas, kept) = (new List<Rect>(), new List<(int, int)>());
        Damage.Find<Item>(Figures(0), Figures(2), (item, into) => into.Add(item.Bounds), areas, Item.IsAlike, kept, slack: 64);

        Assert.Equal(["50,50-81,79", "50,900-81,929", "900,50-931,79", "900,900-931,929"], areas.Select(Text).Order());
    }

    [Fact]
    public void AChangeToALargePictureIsDamageOnlyInTheBandsWhereItHasInkAndWhatLiesBesideThemIsKept()
    {
        // A veil, a diamond 400 wide, breathes: its tint changes, and so it is all damage, but only in its three bands. A gull that
        // drifted a hair in the veil's corner, outside its bands, is kept as it was.
        Item[] Frame(float veil, float gull) => [Before[0], new($"veil {veil}", 100, 100, 400), new("gull", 110 + gull, 110, 20)];
        static void Reach(Item item, List<Rect> into)
        {
            if (!item.Name.StartsWith("veil", StringComparison.Ordinal))
            {
                into.Add(item.Bounds);
                return;
            }

            into.Add(new(new(250, 100), new(350, 200)));
            into.Add(new(new(100, 200), new(500, 400)));
            into.Add(new(new(250, 400), new(350, 500)));
        }

        var (areas, kept) = (new List<Rect>(), new List<(int, int)>());
        Damage.Find<Item>(Frame(0, 0), Frame(1, 0.2f), Reach, areas, Item.IsAlike, kept, slack: 0);

        Assert.Equal(["100,200-500,400", "250,100-350,200", "250,400-350,500"], areas.Select(Text).Order());
        Assert.Equal([(2, 2)], kept);
    }

    private static Rect Square(float x, float y, float side) => new(new Vector2(x, y), new Vector2(x + side, y + side));

    private static string Text(Rect area) => $"{area.Min.X},{area.Min.Y}-{area.Max.X},{area.Max.Y}";

    /// <summary>Something drawn: a square.</summary>
    public sealed record Item(string Name, float X, float Y, float Side)
    {
        public Rect Bounds => Square(X, Y, Side);

        // Less than half a pixel away.
        public static bool IsAlike(Item before, Item after) =>
            before.Name == after.Name && Vector2.Distance(before.Bounds.Min, after.Bounds.Min) < 0.5f;
    }
}
