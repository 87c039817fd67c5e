/*
 * Checks the UI parts on a bare stage, without the town's bindings. Each test builds its popup,
 * card, list item or grid in code, lets frames or seconds pass, and compares the part's state.
 * Callbacks write words to the shared list _heard, so that their order and number can be compared
 * as well as their effect. xUnit makes a new instance for each test, so neither the stage nor the
 * list carries over.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's popups, cards and grids.</summary>
public sealed class KitTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _heard = [];

    public KitTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APopupNobodyOpenedHidesAfterItsFirstFrameAndOpensFromNothingWhileBlockingThePointer()
    {
        // The button behind the popup is the probe: whether it can be clicked tells whether the
        // popup takes the pointer.
        var behind = _game.Scene.Add(new Canvas(SortingLayer.Interface) { Children = { new Button("Behind") { Size = new(400) } } });
        var popup = Popup();
        _game.Step();
        Assert.Equal((false, Vector2.Zero), (popup.IsActive, popup.ContentArea!.Scale));
        Assert.True(_game.CanClick(behind.Children[0]));

        popup.Open();
        // The second Open must change nothing: "open done" is heard only once. The pointer is
        // blocked at once, before any time has run.
        popup.Open();
        Assert.False(_game.CanClick(behind.Children[0]));
        _game.Run(0.25f);
        // Half way through the opening the content has already grown from zero; at 0.5 s it stands
        // at full size.
        Assert.NotEqual(Vector2.Zero, popup.ContentArea!.Scale);
        _game.Run(0.25f);
        Assert.Equal((true, Vector2.One), (popup.IsOpen, popup.ContentArea!.Scale));
        Assert.Equal(["open done"], _heard);
    }

    [Fact]
    public void APopupOpenedBeforeItsFirstFrameStaysAndOneReopenedWhileItClosesNeverCompletesTheClose()
    {
        var popup = Popup();
        // Opening before the first step keeps the popup from hiding itself in that step.
        popup.Open();
        _game.Step();
        Assert.True(popup.IsActive);

        popup.Close();
        // The repeated Close adds no second "close start".
        popup.Close();
        _game.Run(0.3f);
        // At 0.3 s the close is still under way. Reopening drops its completion, so "close done"
        // is missing below, while both calls of Open report "open done", the first of them after
        // the close had begun.
        popup.Open();
        _game.Run(1);
        Assert.Equal((true, Vector2.One), (popup.IsActiveInTree, popup.ContentArea!.Scale));
        Assert.Equal(["close start", "open done", "open done"], _heard);

        popup.Close();
        _game.Run(0.6f);
        Assert.Equal((false, Vector2.Zero), (popup.IsActive, popup.ContentArea!.Scale));
        Assert.Equal(["close start", "close done"], _heard[^2..]);
    }

    [Fact]
    public void ACardShowsItsRecordByPlaceAndClearsWhatTheRecordLacks()
    {
        // The record below has fewer entries than the card has places: one text for two labels,
        // and two pictures for three sprites.
        var (images, triggers) = (Enumerable.Range(0, 3).Select(_ => new Sprite("kit/star-plate")).ToList(), new[] { new EventTrigger() });
        var card = _game.Scene.Add(new BasicUiItem
        {
            TitleText = new Label("", default),
            MoreTexts = [new Label("old", default), new Label("old", default)],
            MoreImages = images,
            MoreCallbacksEventTrigger = triggers,
            MainButton = new Button(),
        });
        var details = new BasicViewItemDetails(7)
        {
            Title = "آب‌نما",
            MoreTexts = { "۱۲۰" },
            MoreImages = { "icons/coin", "icons/gem" },
            MoreCallbacks = { new((id, place) => _heard.Add($"hover {id} {place}"), PointerEventKind.PointerEnter) },
            OnClickCallback = id => _heard.Add($"card {id}"),
            ClickCallback = () => _heard.Add("click"),
        };
        card.Set(details);
        // Setting the card a second time must replace the callbacks, not add to them, or the
        // trigger would hold two entries and the click would be heard twice.
        card.Set(details.Copy());

        Assert.Equal(("آب‌نما", "۱۲۰", ""), (card.TitleText!.Text, card.MoreTexts[0].Text, card.MoreTexts[1].Text));
        // A place without an entry loses its text, but a sprite there keeps its picture and is
        // hidden by alpha 0.
        Assert.Equal(["icons/coin", "icons/gem", "kit/star-plate"], images.Select(image => image.Picture));
        Assert.Equal([1f, 1f, 0f], images.Select(image => image.Alpha));
        Assert.Single(triggers[0].Triggers);
        ((IHoverHandler)triggers[0]).OnHover(true);
        ((IClickHandler)card.MainButton!).OnClick(default);
        // The record has one trigger callback, at place 0, so place 5 is passed over without an
        // error.
        details.OnEventTrigger(5);
        // One click runs OnClickCallback with the record's id first, then ClickCallback.
        Assert.Equal(["hover 7 0", "card 7", "click"], _heard);
    }

    [Fact]
    public void AListItemTakesOnePressInHalfASecondAndNoneJustAfterItIsMade()
    {
        var item = new UiItem("icons/coin") { Id = 3, OnPressItemFunction = id => _heard.Add($"pressed {id}") };
        // Ignored, as the item was only just made. The press at 0.6 s counts, the one at 0.9 s
        // comes too soon after it, and the one at 1.2 s counts again: an ignored press does not
        // lengthen the wait.
        item.Press();
        _game.Run(0.6f);
        item.Press();
        _game.Run(0.3f);
        item.Press();
        _game.Run(0.3f);
        item.Press();
        Assert.Equal(["pressed 3", "pressed 3"], _heard);
    }

    [Fact]
    public void AGridGrowsByARowForEveryFewItemsAndCountsItsIdsAgainOnceItHasBeenEmpty()
    {
        var grid = _game.Scene.Add(new UiContentHandler(new(100), new(10), new Insets(20, 30, 20, 40), new(400, 0))
        {
            IncreasePer = 2,
            IncreaseWhat = UiContentHandler.WidthOrHeight.Height,
        });
        grid.ResetSize();
        var heights = new List<float> { grid.Size.Y };
        var ids = Enumerable.Range(0, 5).Select(_ =>
        {
            var id = grid.AddItem(new Node());
            heights.Add(grid.Size.Y);
            return id;
        }).ToList();

        Assert.Equal([0, 1, 2, 3, 4], ids);
        // An empty grid is as high as its insets, 30 + 40 = 70. Each row of two adds a cell and
        // its gap, 100 + 10, so the first, third and fifth items raise it to 180, 290 and 400.
        Assert.Equal([70f, 180, 180, 290, 290, 400], heights);
        // Positions are measured from the middle of the 400 by 400 grid, and cells fill from the
        // top right. Item 0 lies an inset and half a cell from both edges; item 3, in the second
        // column and row, lies 100 + 10 further in.
        Assert.Equal(new Vector2(200 - 20 - 50, 200 - 30 - 50), grid.GetItem(0)!.Position);
        Assert.Equal(new Vector2(200 - 20 - 160, 200 - 30 - 160), grid.GetItemAt(3)!.Position);
        Assert.Null(grid.GetItemAt(grid.ItemNum));

        foreach (var id in ids)
        {
            grid.RemoveItem(id);
            _game.Step();
        }

        // The tuple is evaluated from left to right, so height and count are read while the grid
        // is empty, before AddItem answers 0.
        Assert.Equal((70f, 0, 0), (grid.Size.Y, grid.ItemNum, grid.AddItem(new Node())));
        grid.RemoveItem(0);
        // No step passes between the removal and this add, so the count of ids goes on with 1. It
        // began again above after a step with the grid empty, and does so below after Clear and a
        // step.
        Assert.Equal(1, grid.AddItem(new Node()));
        grid.Clear();
        _game.Step();
        Assert.Equal((0, 0, 180f), (grid.ItemNum, grid.AddItem(new Node()), grid.Size.Y));
        Assert.Null(grid.GetItem(99));
        // A row must hold at least one item, so 0 is refused when the grid is made.
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiContentHandler(new(100), new(10)) { IncreasePer = 0 });
    }

    /// <summary>
    /// Returns the popup before it has played a frame, because the tests differ in whether they
    /// open it before or after its first step. The content is both the scaled area and a child, and
    /// blocks the pointer itself.
    /// </summary>
    private BasicPopUp Popup()
    {
        var content = new Node("Content") { Size = new(600, 400), BlocksPointer = true };
        var popup = _game.Scene.Add(new BasicPopUp { ContentArea = content, Children = { content } });
        popup.OnOpenComplete = () => _heard.Add("open done");
        popup.OnCloseStart = () => _heard.Add("close start");
        popup.OnCloseComplete = () => _heard.Add("close done");
        return popup;
    }
}
