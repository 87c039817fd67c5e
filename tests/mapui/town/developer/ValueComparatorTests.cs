/*
 * Drives the comparator popup inside a running town scene whose bindings include it, and checks
 * what its rows show. Most tests register sources through Join or Subscribe, open the popup with
 * Open, which waits until it is up, and read the rows back through Rows. Subscribing hands out the
 * ids that later values must carry, so it comes before SetValues. Callbacks write to the shared
 * _heard log, which proves who was asked and in what order. The last tests go through the nested
 * Pairs registrant, which subscribes itself when its node starts.
 */
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Developer.Comparator;

namespace Pebblemoor.Tests;

/// <summary>The developers' value comparator: the order of its rows, the marks of a pair, the rebinding of every opening, and the
/// sources that join and leave it.</summary>
public sealed class ValueComparatorTests : IDisposable
{
    private const string Equal = "town/developer/equal";
    private const string NotEqual = "town/developer/not-equal";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own game and an
    /// empty log, and ids count from 1 again.
    /// </summary>
    private readonly TownDriver _game = new(scene => scene.Single<ValueComparator>());
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    private ValueComparator Comparator => ValueComparator.Instance!;

    [Fact]
    public void RowsGoByTheLastDigitOfThePriorityThenByNameWhateverTheOrderOfJoining()
    {
        // The last digit keeps its sign, as C# remainder does: 12 gives 2, -21 gives -1, while 3
        // and 2 stay. Delta therefore comes first, Beta and Gamma tie on 2 and go by name, and
        // Alpha ends the list.
        Join("Beta", 12, "b");
        Join("Alpha", 3, "a");
        Join("Delta", -21, "d");
        Join("Gamma", 2, "g");

        Open();

        Assert.Equal(["d", "b", "g", "a"], Rows().Select(row => row.TitleText!.Text));
        Assert.Equal([-1, 2, 2, 3], Comparator.Registrants.Select(registrant => registrant.priority));
    }

    [Theory]
    [InlineData(5, Equal)]
    [InlineData(6, NotEqual)]
    public void APairShowsItsFirstValueWithoutAMarkUntilTheSecondComesAndThenMarksWhetherTheyAgree(int second, string mark)
    {
        var id = Join("Source", 1, "coins")[0];
        Open();
        var row = Rows().Single();

        // Only the first entry lands. A pair has the indexes 0 and 1, so 2 and -1 are dropped, and
        // id + 1 belongs to no source; none of the three 9s may show.
        Comparator.SetValues([new(id, 0, 5), new(id, 2, 9), new(id, -1, 9), new(id + 1, 1, 9)]);
        Assert.Equal(["5", ""], row.MoreTexts.Select(text => text.Text));
        // Zero alpha is how a row hides its mark while one half of the pair is missing.
        Assert.Equal(0, row.MainImage!.Tint.A);

        // The first value, 5, is kept from the earlier call, so this second half alone completes
        // the pair: 5 against 5 gives the equal mark, 5 against 6 the other.
        Comparator.SetValues([new(id, 1, second)]);
        Assert.Equal(["5", second.ToString()], row.MoreTexts.Select(text => text.Text));
        Assert.Equal((mark, Color.White), (row.MainImage.Picture, row.MainImage.Tint));
    }

    [Fact]
    public void ReopeningRebindsEveryRowClearedBeforeTheSourcesDeclareAgain()
    {
        List<ValueDeclerator<int>> declared = [];
        var ids = Comparator.Subscribe("Source", 1, ["level", "xp"], 2, Declare, () => _heard.Add("prepare"));
        // The ids exist only once Subscribe has returned. Declare reads this variable when it is
        // called, so filling it now is early enough for the opening below.
        declared = [new(ids[0], 0, 4), new(ids[0], 1, 4), new(ids[1], 0, 10), new(ids[1], 1, 12)];

        Open();
        var first = Rows();
        Assert.Equal([Equal, NotEqual], first.Select(row => row.MainImage!.Picture));
        Assert.Equal(["prepare", "declare"], _heard);

        Comparator.popup.Close();
        // The rows leave the content only when the closing has run its course, hence the wait
        // before looking.
        _game.Run(0.6f);
        Assert.False(Comparator.IsOpen);
        Assert.Empty(Comparator.content.Children);

        // Only one value is declared this time, so whatever else a row shows would be left over
        // from the first opening.
        declared = [new(ids[0], 0, 7)];
        Open();
        var again = Rows();
        // Compared as sets: the same row objects come back, in whatever order they were handed
        // out, which is why stale texts and marks could survive.
        Assert.Equal(first.ToHashSet(), again.ToHashSet());
        Assert.Equal(["level", "xp"], again.Select(row => row.TitleText!.Text));
        Assert.Equal(["7", "", "", ""], again.SelectMany(row => row.MoreTexts).Select(text => text.Text));
        Assert.All(again, row => Assert.Equal(0, row.MainImage!.Tint.A));

        void Declare()
        {
            _heard.Add("declare");
            Comparator.SetValues(declared);
        }
    }

    [Fact]
    public void ASourceThatLeavesTakesItsRowsAndCallbacksAndOneThatJoinsAgainGetsNewIds()
    {
        Assert.Equal([1, 2], Join("Alpha", 1, "a1", "a2"));
        Assert.Equal([3], Join("Beta", 2, "b"));
        // A name already taken is refused with an empty list. The refusal uses up no id either,
        // since the next source below starts at 4.
        Assert.Empty(Comparator.Subscribe("Beta", 0, ["again"], 2, () => _heard.Add("second Beta")));

        Comparator.Unsubscribe("Alpha", () => _heard.Add("Alpha"));
        // Leaving twice, or under a name that never joined, changes nothing.
        Comparator.Unsubscribe("Alpha", () => _heard.Add("Alpha"));
        Comparator.Unsubscribe("Nobody", () => _heard.Add("Nobody"));
        Assert.Equal([3], Comparator.Parameters.Keys);
        Assert.Equal(["b"], Comparator.Parameters.Values.Select(parameter => parameter.title));

        // Ids 1 and 2 are not handed out again, so a value sent under an old id can't reach a new
        // row.
        Assert.Equal([4, 5], Join("Alpha", 1, "a1", "a2"));
        Open();
        Assert.Equal(["a1", "a2", "b"], Rows().Select(row => row.TitleText!.Text));
        Assert.DoesNotContain("second Beta", _heard);
    }

    [Fact]
    public void ARegistrantDeclaresItsPairsJoinsAgainUnderNewIdsAndLeavesWhenDestroyed()
    {
        var source = _game.Scene.Add(new Node("Source")).Attach(new Pairs { registrantName = "Pairs", priority = 4 });
        // The step runs Start on the new node, and it is there that Pairs subscribes.
        _game.Step();
        Assert.Equal([1, 2], source.ParameterIds.Values);

        source.Unsubscribe();
        Assert.Empty(Comparator.Parameters);
        source.Subscribe();
        Assert.Equal(new Dictionary<string, int> { ["same"] = 3, ["apart"] = 4 }, source.ParameterIds);

        Open();
        // FetchValues looks its ids up by name at each call, so the values follow the source to
        // ids 3 and 4.
        Assert.Equal([("same", Equal), ("apart", NotEqual)], Rows().Select(row => (row.TitleText!.Text, row.MainImage!.Picture)));

        source.Node.Destroy();
        _game.Step();
        Assert.Empty(Comparator.Parameters);
        Assert.Empty(Comparator.Registrants);
    }

    [Fact]
    public void ASecondRegistrantOfATakenNameShowsNothingAndLeavesTheFirstsRowsWhenItGoes()
    {
        var first = _game.Scene.Add(new Node("First")).Attach(new Pairs { registrantName = "Pairs" });
        _game.Step();
        var second = _game.Scene.Add(new Node("Second")).Attach(new Pairs { registrantName = "Pairs" });
        _game.Step();
        Assert.Equal((true, false), (first.IsSubscribed, second.IsSubscribed));
        Assert.Empty(second.ParameterIds);

        // Sources leave by name, and both carry the same one: the second, which never got in, must
        // not sign the first off as it goes.
        second.Node.Destroy();
        _game.Step();
        Open();
        Assert.Equal([Equal, NotEqual], Rows().Select(row => row.MainImage!.Picture));
    }

    [Fact]
    public void ARegistrantInASceneWithoutAComparatorIsDisabledForGood()
    {
        using var game = new TownDriver();
        var source = game.Scene.Add(new Node("Source")).Attach(new Pairs { registrantName = "Pairs" });
        // Start finds no comparator during this step and disables the registrant. The comparator
        // added afterwards comes too late, even for an explicit Subscribe.
        game.Step();
        game.Scene.Add(new ValueComparator(game.Get<UIEventManager>()));
        source.Subscribe();

        Assert.Equal((false, false), (source.IsEnabled, source.IsSubscribed));
        Assert.Empty(ValueComparator.Instance!.Registrants);
    }

    private List<int> Join(string name, int priority, params string[] titles) =>
        Comparator.Subscribe(name, priority, titles, 2, () => _heard.Add(name));

    /// <summary>
    /// The 0.6 seconds let the popup finish opening; the check stops a test here rather than at a
    /// puzzling row later.
    /// </summary>
    private void Open()
    {
        Comparator.Show();
        _game.Run(0.6f);
        Assert.True(Comparator.popup.IsOpen);
    }

    private List<ValueComparatorRow> Rows() => [.. Comparator.content.Children.Cast<ValueComparatorRow>()];

    /// <summary>A source of two pairs, one that agrees and one that does not.</summary>
    private sealed class Pairs : ValueComparatorRegistrant
    {
        protected override void Start()
        {
            base.Start();
            // The names go in before Subscribe, which turns them into the entries of ParameterIds
            // that FetchValues reads.
            SetParameterNames(["same", "apart"]);
            Subscribe();
        }

        protected override void FetchValues() => DeclareValues(
        [
            new(ParameterIds["same"], 0, 1),
            new(ParameterIds["same"], 1, 1),
            new(ParameterIds["apart"], 0, 1),
            new(ParameterIds["apart"], 1, 2),
        ]);
    }
}
