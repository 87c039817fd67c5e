namespace Pebblemoor.Tests;

public sealed class InterfaceTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _clicks = [];
    private readonly Canvas _canvas;

    public InterfaceTests() => _canvas = _game.Scene.Add(new Canvas());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WorldAndInterfaceShareOneOrderForDrawingAndForThePointer()
    {
        var cover = _canvas.Add(new Solid(Color.White) { Fill = Insets.None, BlocksPointer = true });
        var cell = _game.Scene.Add(NewButton("cell", new(1)));
        cell.Add(new Solid(Color.Black) { Fill = Insets.None });
        Assert.Equal([Color.Black, Color.White], Drawn());
        Assert.Contains(cover.Name, Assert.Throws<HarnessException>(() => _game.Click(cell)).Message);

        cell.Sorting = new(SortingLayer.Highlight);
        _game.Click(cell);
        Assert.Equal([Color.White, Color.Black], Drawn());
        Assert.Equal(["cell"], _clicks);

        cell.Position = new(20, 0);
        Assert.Throws<HarnessException>(() => _game.Click(cell));
        Assert.Equal([Color.White], Drawn());
    }

    [Fact]
    public void AButtonRunsTheListenersOfTheMomentUnlessDisabledOrReleasedElsewhere()
    {
        var button = _canvas.Add(NewButton("first", new(200)));
        button.Clicked += button.RemoveListeners;
        button.Clicked += () => _clicks.Add("last");

        _game.Drag(Vector2.Zero, new(300, 0));
        button.IsInteractable = false;
        _game.Click(button);
        Assert.Empty(_clicks);

        button.IsInteractable = true;
        _game.Click(button);
        _game.Click(button);
        Assert.Equal(["first", "last"], _clicks);
    }

    [Fact]
    public void AScrollViewStartsAtTheRightClipsItsContentAndTakesADragFromAButton()
    {
        var row = new Row(spacing: 20) { Children = { Enumerable.Range(1, 6).Select(number => NewButton($"card {number}", new(200))) } };
        var view = _canvas.Add(new ScrollView(row) { Size = new(500, 300) });
        Assert.Equal(250, row.Children[0].ScreenBounds.Max.X, 0.01f);
        Assert.False(_game.CanClick(row.Children[2]));

        _game.Drag(new(100, 0), new(180, 0));
        Assert.Empty(_clicks);
        Assert.InRange(view.Offset, 80, 200);

        _game.Stage.Input.TurnWheel(-20);
        _game.Run(2);
        _game.Click("card 6");
        Assert.Equal(800, view.Offset);
        Assert.Equal(["card 6"], _clicks);
    }

    [Fact]
    public void ATextFieldTakesPersianAndLatinUpToItsLength()
    {
        var field = _canvas.Add(new TextField(new TextStyle(40, Color.Black)) { MaxLength = 7 });
        _game.Type("سارا\n Sara");
        _game.Press(Key.Backspace);
        Assert.Equal("سارا S", field.Text);
    }

    private Button NewButton(string name, Vector2 size)
    {
        var button = new Button(name) { Size = size };
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    private List<Color> Drawn()
    {
        var list = new DrawList();
        _game.Stage.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index].Tint)];
    }
}
