/*
 * Checks the moving parts of the town's interface: UiDrawer, UiElement and TabView. Each test adds
 * one to a canvas on a bare stage, gives it an order and then runs the stage for a set time, so
 * positions and callbacks are compared at known moments of an animation. Most cases turn on what
 * happens when a new order arrives before the last one has finished. The times are part of the
 * test: a changed duration or delay moves the moments at which the asserts hold.
 */
namespace Pebblemoor.Tests;

/// <summary>Drawers that slide from their edge, elements that bounce in and out, and tabs that switch their pages.</summary>
public sealed class DrawerTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    /// <summary>
    /// Callbacks write here in the order they run; xUnit makes a new instance for each case, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly Canvas _canvas;

    public DrawerTests()
    {
        _game.Step();
        _canvas = _game.Scene.Add(new Canvas());
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(MainDirection.DOWN, 0, 110, 0, -210)]
    [InlineData(MainDirection.UP, 0, -110, 0, 110)]
    [InlineData(MainDirection.RIGHT, -160, 0, 160, 0)]
    [InlineData(MainDirection.LEFT, 160, 0, -160, 0)]
    public void ADrawerOpensJustInsideItsEdgeAndClosesJustOutside(MainDirection edge, float openX, float openY, float closeX, float closeY)
    {
        // Open, the centre lies half the size plus the offset inside the edge: 200 / 2 + 10 = 110
        // for DOWN and 300 / 2 + 10 = 160 for the sides. Closed, it lies as far outside, except
        // for DOWN, which goes the whole height plus the offset: 200 + 10 = 210.
        var drawer = _canvas.Add(new UiDrawer(edge) { Size = new(300, 200), Offset = 10, DeactiveAfterLoad = false });
        _game.Step();
        // The first frame does not move the drawer; it takes its place at the edge with the first
        // order.
        Assert.Equal(Vector2.Zero, drawer.Position);

        drawer.Open();
        _game.Run(0.5f);
        Assert.Equal((true, true, new Vector2(openX, openY)), (drawer.IsOpen, drawer.IsCompletelyOpen, drawer.Position));
        drawer.Close(onComplete: () => _heard.Add("closed"));
        // IsOpen changes with the order, while the two complete flags wait for the slide to end,
        // so all three are false on the way.
        Assert.Equal((false, false, false), (drawer.IsOpen, drawer.IsCompletelyOpen, drawer.IsCompletelyClose));
        _game.Run(0.5f);
        Assert.Equal((true, new Vector2(closeX, closeY)), (drawer.IsCompletelyClose, drawer.Position));
        Assert.Equal(["closed"], _heard);
    }

    [Fact]
    public void ADrawerHidesAfterItsFirstFrameEvenOpenAndAfterEachCloseUnlessItOpensAgain()
    {
        var content = new Node("Content");
        var footer = _canvas.Add(new UiDrawer { Size = new(1920, 200), IsOpenAtInit = true, DeactiveRoot = content });
        footer.Add(content);
        Assert.True(footer.IsOpen);
        _game.Step();
        // The content is switched off after the first frame to save nothing of the open state:
        // IsOpen was true just before.
        Assert.False(content.IsActive);

        footer.Open();
        // The drawer already counts as open, so this order does nothing and the content stays off.
        // It takes a close and a new open to bring it back.
        Assert.False(content.IsActive);
        footer.Close(onComplete: () => _heard.Add("closed"));
        _game.Run(0.5f);
        footer.Open();
        footer.Open();
        Assert.True(content.IsActive);
        Assert.Equal(["closed"], _heard);

        footer.Close();
        _game.Run(0.2f);
        footer.Open();
        // Longer than the delay after which a close hides the content, so the hiding ordered by
        // the interrupted close must have been cancelled.
        _game.Run(1.5f);
        Assert.Equal((true, true, new Vector2(0, 100)), (content.IsActive, footer.IsCompletelyOpen, footer.Position));

        footer.Close();
        _game.Run(0.9f);
        // The slide has long ended, but the content goes only about a second after the close,
        // between 0.9 and 1.1.
        Assert.True(content.IsActive);
        _game.Run(0.2f);
        Assert.False(content.IsActive);
        // Nothing is left to slide, so the callback runs within the call instead of being dropped.
        footer.Close(onComplete: () => _heard.Add("closed at once"));
        Assert.Equal(["closed", "closed at once"], _heard);
    }

    [Fact]
    public void AReopenedDrawerSlidesOutAndBackAroundItsCallbackAndAClosedOneComesInAtOnce()
    {
        var drawer = _canvas.Add(new UiDrawer { Size = new(400, 200), DeactiveAfterLoad = false });
        _game.Step();
        drawer.Open();
        _game.Run(0.5f);

        // The time covers both ways: half a second out to -200, the callback, then half a second
        // back to 100.
        drawer.Reopen(1, () => _heard.Add("between"));
        _game.Run(0.5f);
        Assert.InRange(drawer.Position.Y, -201, -199);
        Assert.Equal(["between"], _heard);
        _game.Run(0.5f);
        Assert.Equal(new Vector2(0, 100), drawer.Position);

        drawer.Close();
        _game.Run(0.5f);
        // A closed drawer has no way out to wait for, so the callback runs at once and only the
        // way in is played. IsOpen stays false, as reopening does not set it.
        drawer.Reopen(1, () => _heard.Add("again"));
        Assert.Equal(["between", "again"], _heard);
        _game.Run(0.5f);
        Assert.Equal((new Vector2(0, 100), false), (drawer.Position, drawer.IsOpen));
    }

    /// <summary>A drawer closed while it slides out to be reopened stays out: it finishes its own close and is not pulled back in.
    /// </summary>
    [Fact]
    public void ADrawerClosedWhileItIsReopenedSlidesOutForGood()
    {
        var drawer = _canvas.Add(new UiDrawer { Size = new(400, 200), DeactiveAfterLoad = false });
        _game.Step();
        drawer.Open();
        _game.Run(0.5f);

        drawer.Reopen(1, () => _heard.Add("between"));
        _game.Run(0.2f);
        // Given 0.2 into the way out. The reopening still runs its callback, but its way back in
        // must not start.
        drawer.Close(onComplete: () => _heard.Add("closed"));
        _game.Run(0.4f);
        // 0.4 after the close its own slide is still going, so "closed" has to wait for the next
        // run.
        Assert.Equal(["between"], _heard);
        _game.Run(0.2f);

        Assert.Equal(["between", "closed"], _heard);
        Assert.Equal((false, true, new Vector2(0, -200)), (drawer.IsOpen, drawer.IsCompletelyClose, drawer.Position));
    }

    [Fact]
    public void AnElementBouncesInAndIsSwitchedOffOnlyOnceItHasGone()
    {
        var element = _canvas.Add(new UiElement(new(0, -700), new(0, -300)));
        _game.Step();
        Assert.Equal(new Vector2(0, -700), element.Position);

        element.Show();
        _game.Run(1);
        element.Hide();
        _game.Run(0.5f);
        // The element is back at its hidden place but still active, because switching it off comes
        // later than the end of the movement.
        Assert.Equal((true, new Vector2(0, -700)), (element.IsActive, element.Position));
        element.Show();
        // Runs past the moment at which the earlier Hide would have switched the element off, so
        // showing it again must have cancelled that.
        _game.Run(1.2f);
        Assert.Equal((true, new Vector2(0, -300)), (element.IsActive, element.Position));
        element.Hide();
        _game.Run(1.1f);
        Assert.False(element.IsActive);
    }

    [Fact]
    public void TabsComeFromThePoolOnceForEverySetupAndAClickSwitchesTheirPages()
    {
        var made = 0;
        var title = new Label("", default);
        // The counter rises with each header made, and its value goes into the title, so reuse can
        // be counted and titles told apart.
        var tabs = _canvas.Add(new TabView(() => Header(++made), () => new Node("Page"))
        {
            TabsHeaderContent = new UiContentHandler(new(200, 100), new(10, 0)),
            TabsContentParent = new Node("Pages") { Size = new(900, 500) },
            TitleText = title,
            ActiveSprite = "kit/card-gold",
            DeactiveSprite = "kit/card",
        });
        tabs.Add(tabs.TabsHeaderContent);
        tabs.Add(tabs.TabsContentParent);

        tabs.Setup(4);
        tabs.Setup(4);
        // Four headers after two setups: the second takes back those of the first. No tab is
        // active until one is chosen, hence -1.
        Assert.Equal((4, 4, 4, -1), (made, tabs.TabsHeaderContent.ItemNum, tabs.TabsContentParent.Children.Count, tabs.ActiveTabIndex));
        tabs.ActiveTab(0);
        // Lets the first tab finish growing, so the sizes measured after the click belong to the
        // switch alone.
        _game.Run(0.3f);
        var headers = Enumerable.Range(0, 4).Select(i => tabs.GetTabTitle(i)!.MainImage!).ToList();

        _game.Click(headers[2].Find<Button>()!);
        Assert.Equal((2, tabs.GetTabTitle(2)!.TitleText!.Text), (tabs.ActiveTabIndex, title.Text));
        _game.Run(0.12f);
        // About halfway through the switch only the old and the new tab change size, passing each
        // other between 1 and 1.1, while the neighbours keep still.
        Assert.Equal([1f, 1f], [headers[1].Scale.X, headers[3].Scale.X]);
        Assert.InRange(headers[2].Scale.X, 1.03f, 1.07f);
        Assert.InRange(headers[0].Scale.X, 1.03f, 1.07f);
        _game.Run(0.13f);
        // After 0.25 in all the switch is over: the chosen header stands at 1.1 and the old one is
        // back at 1.
        Assert.Equal([1, 1, 1.1f, 1], headers.Select(header => MathF.Round(header.Scale.X, 3)));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => tabs.GetTabContent(i)!.IsActive));
        Assert.Equal(["kit/card", "kit/card", "kit/card-gold", "kit/card"], headers.Select(header => header.Picture));

        tabs.ActiveTab(2);
        // Choosing the active tab again or an index past the end leaves the choice at 2.
        tabs.ActiveTab(9);
        Assert.Null(tabs.GetTabContent(4));
        Assert.Equal(2, tabs.ActiveTabIndex);
    }

    private static BasicUiItem Header(int number)
    {
        // The label is a child of the image, so it grows and shrinks with it when the tabs switch.
        var image = new Sprite("kit/card") { Size = new(200, 100) };
        return new BasicUiItem
        {
            TitleText = image.Add(new Label($"زمین {Texts.Number(number)}", default)),
            MainImage = image,
            Children = { image },
        };
    }
}
