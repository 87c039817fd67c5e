/*
 * Checks the interface by driving a bare stage: the tests move the pointer, turn the wheel and
 * press keys through StageDriver or the stage's input, step frames, and then see what was drawn or
 * heard. Nodes added to _canvas belong to the interface, and those added straight to the scene
 * belong to the world. Buttons from NewButton add their name to _clicks, and a Listener keeps the
 * gestures that reach it. Input given directly to Stage.Input is delivered by the next step, so
 * the order of input calls and steps matters.
 */
namespace Pebblemoor.Tests;

/// <summary>Drawing order, hit testing, gestures and the basic controls.</summary>
public sealed class InterfaceTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _clicks = [];
    private readonly Canvas _canvas;

    /// <summary>
    /// Field initialisers run before the constructor body, so the stage already exists when the
    /// canvas is added to its scene.
    /// </summary>
    public InterfaceTests() => _canvas = _game.Scene.Add(new Canvas());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WorldAndInterfaceShareOneOrderForDrawingAndForThePointer()
    {
        var cover = _canvas.Add(new Solid(Color.White) { Fill = Insets.None, BlocksPointer = true });
        var cell = _game.Scene.Add(NewButton("cell", new(1)));
        cell.Add(new Solid(Color.Black) { Fill = Insets.None });
        // The world's black cell is drawn first and the canvas's white cover over it. The same
        // order decides the click, so the cover takes it and the error names the cover.
        Assert.Equal([Color.Black, Color.White], Drawn());
        Assert.Contains(cover.Name, Assert.Throws<HarnessException>(() => _game.Click(cell)).Message);

        // Raising the layer lifts the cell over the canvas for drawing and for the pointer alike.
        cell.Sorting = new(SortingLayer.Highlight);
        _game.Click(cell);
        Assert.Equal([Color.White, Color.Black], Drawn());
        Assert.Equal(["cell"], _clicks);

        cell.Alpha = 0;
        Assert.Throws<HarnessException>(() => _game.Click(cell));

        (cell.Alpha, cell.Position) = (1, new(20, 0));
        // The cell is opaque again but lies out of view, so it is neither drawn nor open to a
        // click.
        Assert.Throws<HarnessException>(() => _game.Click(cell));
        Assert.Equal([Color.White], Drawn());
    }

    [Fact]
    public void AButtonRunsTheListenersOfTheMomentUnlessDisabledOrReleasedElsewhere()
    {
        var button = _canvas.Add(NewButton("first", new(200)));
        // A click runs the listeners that were there when it began. The first click therefore
        // still reaches "last" after this one has removed them all, and the second click finds
        // none.
        button.Clicked += button.RemoveListeners;
        button.Clicked += () => _clicks.Add("last");

        // The press lands on the button, which reaches 100 to each side, but the release at 300 is
        // outside it and so makes no click.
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
    public void AButtonsOwnActionRunsFirstAndOutlivesTheRemovalOfTheListenersAddedByCode()
    {
        var button = _canvas.Add(new Button("play") { Size = new(200) });
        button.Clicked += () => _clicks.Add("tutorial");
        // The wired action is added after "tutorial" and still runs before it. It is kept apart
        // from the listeners, so RemoveListeners leaves it in place.
        button.Wire(() => _clicks.Add("own"));
        // A listener added while a click is being handled must not run in that same click.
        button.Clicked += () => button.Clicked += () => _clicks.Add("added mid-click");

        _game.Click(button);
        Assert.Equal(["own", "tutorial"], _clicks);

        button.RemoveListeners();
        _game.Click(button);
        Assert.Equal(["own", "tutorial", "own"], _clicks);
    }

    [Fact]
    public void AScrollViewStartsAtTheRightClipsItsContentAndTakesADragFromAButton()
    {
        // Six cards of 200 with five gaps of 20 make a row 1300 wide. In a view 500 wide that
        // leaves 800 to scroll.
        var row = new Row(spacing: 20) { Children = { Enumerable.Range(1, 6).Select(number => NewButton($"card {number}", new(200))) } };
        var view = _canvas.Add(new ScrollView(row) { Size = new(500, 300) });
        Assert.Equal(250, row.Children[0].ScreenBounds.Max.X, 0.01f);
        // Cards run from right to left: the first spans 50 to 250, the second -170 to 30 and the
        // third -390 to -190. The third's centre at -290 is beyond the view's left edge at -250,
        // so it is clipped there.
        Assert.False(_game.CanClick(row.Children[2]));

        // The drag starts on the first card and moves 80. The view takes it over, so the card
        // hears no click and the offset is at least 80.
        _game.Drag(new(100, 0), new(180, 0));
        Assert.Empty(_clicks);
        Assert.InRange(view.Offset, 80, 200);

        // This turns the wheel far past the end, and the offset must stop at 800, where the last
        // card is in view.
        _game.Stage.Input.TurnWheel(-20);
        _game.Run(2);
        _game.Click("card 6");
        Assert.Equal(800, view.Offset);
        Assert.Equal(["card 6"], _clicks);
    }

    [Theory]
    [InlineData("nothing", "down, begin, drag, drag, up, end")]
    [InlineData("the pressed part is destroyed", "down, begin, drag, drag, up, end")]
    [InlineData("the handler is hidden", "down, begin, drag, up, end")]
    [InlineData("the handler is destroyed", "down, begin, drag")]
    public void AGestureStaysWithTheHandlerThatItBeganOn(string mishap, string heard)
    {
        // The handler itself does not block the pointer; its child does. The press lands on the
        // child and goes up to the handler.
        var handler = _canvas.Add(new Listener());
        var part = handler.Add(new Node { Size = new(200), BlocksPointer = true });
        var input = _game.Stage.Input;
        input.MovePointer(Vector2.Zero);
        input.PressPointer();
        input.MovePointer(new(30, 0));
        _game.Step();

        handler.IsActive = mishap != "the handler is hidden";
        (mishap switch { "the pressed part is destroyed" => part, "the handler is destroyed" => handler, _ => null })?.Destroy();
        // Destruction waits for the end of a frame, so this step carries it out before the pointer
        // moves again. A hidden handler misses the second drag but still hears "up" and "end",
        // while a destroyed one hears nothing more.
        _game.Step();
        input.MovePointer(new(60, 0));
        input.ReleasePointer();
        _game.Step();

        Assert.Equal(heard, string.Join(", ", handler.Heard));
    }

    [Fact]
    public void WhatIsHiddenUnderThePointerIsLetGoWithoutADragOrAClick()
    {
        var handler = _canvas.Add(new Listener { Size = new(200), BlocksPointer = true });
        _game.Stage.Input.MovePointer(Vector2.Zero);
        _game.Stage.Input.PressPointer();
        _game.Step();

        // The press has not yet become a drag when the handler is hidden, so it hears "up" to
        // balance its "down" and nothing else.
        handler.IsActive = false;
        _game.Stage.Input.MovePointer(new(60, 0));
        _game.Stage.Input.ReleasePointer();
        _game.Step();

        Assert.Equal(["down", "up"], handler.Heard);
    }

    [Fact]
    public void ATextFieldTakesPersianAndLatinUpToItsLength()
    {
        var field = _canvas.Add(new TextField(new TextStyle(40, Color.Black)) { MaxLength = 7 });
        // The line break is dropped and the seventh character is the first "a" of Sara. Backspace
        // then takes that "a" away, which leaves six.
        _game.Type("سارا\n Sara");
        _game.Press(Key.Backspace);
        Assert.Equal("سارا S", field.Text);

        field.IsActive = false;
        _game.Press(Key.Backspace);
        Assert.Equal("سارا S", field.Text);
    }

    /// <summary>Fields of a form wait for a click; a key counts as typing only while a shown field has the keyboard, and listeners
    /// hear of it after that field.</summary>
    [Fact]
    public void AFormsFieldsWaitForAClickAndKeysAreTypingOnlyWhileAShownFieldHasTheKeyboard()
    {
        var style = new TextStyle(40, Color.Black);
        var first = _canvas.Add(new TextField(style) { TakesFocusAtStart = false, Size = new(300, 80), Position = new(0, 200) });
        var second = _canvas.Add(new TextField(style) { TakesFocusAtStart = false, Size = new(300, 80) });
        var heard = new List<(Key Key, bool IsTyping, string Text)>();
        // Keeps the field's text as it was when the listener ran. The "1" beside Backspace shows
        // that the field had already handled the key.
        _game.Stage.Input.KeyPressed += key => heard.Add((key, _game.Stage.Input.IsTyping, second.Text));
        _game.Step();
        _game.Type("1");
        _game.Press(Key.F12);
        Assert.Equal(("", "", false), (first.Text, second.Text, first.HasFocus || second.HasFocus));

        _game.Click(second);
        _game.Type("12");
        _game.Press(Key.Backspace);
        // A hidden field keeps its focus but no longer takes keys, so HasFocus stays true while
        // IsTyping is false.
        second.IsActive = false;
        _game.Press(Key.Two);

        Assert.Equal(("", "1", true), (first.Text, second.Text, second.HasFocus));
        // Characters sent by Type do not raise KeyPressed, so just the three pressed keys are
        // heard.
        Assert.Equal([(Key.F12, false, ""), (Key.Backspace, true, "1"), (Key.Two, false, "1")], heard);
    }

    /// <summary>Among many fields the caret tells which one the keys go to, so only that one shows it.</summary>
    [Fact]
    public void OnlyTheFieldWithTheKeyboardShowsTheCaret()
    {
        var style = new TextStyle(40, Color.Black);
        var first = _canvas.Add(new TextField(style) { TakesFocusAtStart = false, Size = new(300, 80), Position = new(0, 200) });
        var second = _canvas.Add(new TextField(style) { TakesFocusAtStart = false, Size = new(300, 80) });
        first.Text = "12";
        second.Text = "34";
        _game.Step();
        // The caret is shown as part of the label's text, so the label is read here and not the
        // field's Text.
        string Shown(TextField field) => field.Find<Label>()!.Text;
        Assert.Equal(("12", "34"), (Shown(first), Shown(second)));

        _game.Click(second);
        Assert.Equal(("12", "34|"), (Shown(first), Shown(second)));

        _game.Click(first);
        Assert.Equal(("12|", "34"), (Shown(first), Shown(second)));
    }

    [Fact]
    public void ADropDownOpensOverItsNeighboursOnItsChoiceAndScrollsToTheRestAndTakesAClickedOption()
    {
        var box = _canvas.Add(new DropDown(new TextStyle(30, Color.Black))
        {
            Size = new(300, 60),
            Position = new(0, 200),
            VisibleOptions = 3,
        });
        var below = _canvas.Add(NewButton("below", new(400, 300)));
        var heard = new List<int>();
        box.Changed += heard.Add;
        box.AddOptions(Enumerable.Range(0, 8).Select(number => $"option {number}"));
        box.Value = 6;
        // Adding options to an empty box chooses the first, which is heard as 0 before the 6 set
        // by code.
        Assert.Equal([0, 6], heard);

        _game.Click(box);
        // Three of eight options fit. The list opens scrolled to option 6, so 7 is in reach and 0
        // is not.
        Assert.True(_game.CanClick(box.Find("Option 7")!));
        Assert.False(_game.CanClick(box.Find("Option 0")!));
        _game.Click("Option 7");
        Assert.Equal((7, false), (box.Value, box.IsExpanded));
        Assert.Equal("option 7", box.Find<Label>()!.Text);
        // The open list lay over this button, so a click that arrives shows that the list is gone.
        _game.Click(below);
        Assert.Equal(["below"], _clicks);

        box.ClearOptions();
        box.Value = 3;
        _game.Click(box);
        // Without options the value stays at -1 whatever is set, and a click opens nothing. The -1
        // is heard once, so setting 3 raised no change.
        Assert.Equal((-1, false, ""), (box.Value, box.IsExpanded, box.Find<Label>()!.Text));
        Assert.Equal([0, 6, 7, -1], heard);
    }

    private Button NewButton(string name, Vector2 size)
    {
        var button = new Button(name) { Size = size };
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    private List<Color> Drawn()
    {
        // The tints come in drawing order, so what is on top is last.
        var list = new DrawList();
        _game.Stage.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index].Tint)];
    }

    /// <summary>
    /// Writes down each pointer callback in order. Clicks are kept too, so that an unwanted one
    /// would spoil the expected list.
    /// </summary>
    private sealed class Listener : Node, IPressHandler, IDragHandler, IClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");

        public void OnClick(PointerEvent pointer) => Heard.Add("click");
    }
}
