/*
 * Checks the timed text effects frame by frame on a bare stage, and the plain string helpers by
 * their results alone. The timed tests add a text box or a pool of floating texts to the scene,
 * give it a text, run the driver for a known time and read the labels. Order matters in them,
 * since later checks build on what earlier steps left behind, such as the box's shifted position
 * or a label returned to the pool.
 */
namespace Pebblemoor.Tests;

/// <summary>Long Persian text written out step by step, floating messages from the pool, and the text helpers they stand on.</summary>
public sealed class TextEffectsTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();

    public TextEffectsTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APersianTextIsWrittenOutTwoLettersAStepAndEachLineIsWholeWhenTheNextBegins()
    {
        var box = _game.Scene.Add(new UiLongTextController(new(600, 200), TextStyles.Body()) { Position = new(0, -300) });
        var shown = new List<string>();
        _game.FramePlayed += () => shown.Add(box.TextContainer.Text);
        // One frame lasts exactly one writing step, so the list gets one entry a step. With the
        // entry added by hand right after SetText, eight steps give nine entries.
        _game.FrameSeconds = box.WaitTimeForNextStep;

        box.SetText("سلام\r\nدریا", isRtl: true);
        shown.Add(box.TextContainer.Text);
        _game.Step(8);
        // The carriage return is dropped, and the line break is a step of its own between the two
        // words.
        Assert.Equal(["", "سل", "سلام", "سلام", "سلام\n", "سلام\nدر", "سلام\nدریا", "سلام\nدریا", "سلام\nدریا"], shown);
        Assert.Equal((TextAlign.Right, true), (box.TextContainer.TextStyle.Align, box.TextContainer.TextStyle.HangsFromTop));

        box.SetText("Hi", isRtl: false);
        Assert.Equal(TextAlign.Left, box.TextContainer.TextStyle.Align);
    }

    [Fact]
    public void EveryPieceBeyondTheFifthGrowsTheBoxUpwardAndANewTextBringsBackOnlyItsSize()
    {
        var box = _game.Scene.Add(new UiLongTextController(new(600, 200), TextStyles.Body()) { Position = new(0, -300) });
        var text = string.Join('\n', Enumerable.Range(1, 7).Select(line => $"خط {Texts.Number(line)}"));
        // Seven lines and the six breaks between them make 13 pieces. A break at the end of a text
        // leaves an empty last piece, as the next check shows.
        Assert.Equal(13, UiLongTextController.Pieces(text).Count);
        Assert.Equal(["یک", "\n", ""], UiLongTextController.Pieces("یک\n"));

        box.SetText(text, isRtl: true);
        _game.Run(10);
        Assert.Equal(text, box.TextContainer.Text);
        // Eight of the 13 pieces lie beyond the fifth. Each adds 25 to the height (200 + 8 * 25 =
        // 400) and lifts the position by 12, from -300 to -204.
        Assert.Equal((new Vector2(600, 400), new Vector2(0, -300 + 8 * 12)), (box.Size, box.Position));

        box.SetText("", isRtl: true);
        _game.Run(1);
        // The height is back at 200, but Y stays at the raised -204.
        Assert.Equal(("", new Vector2(600, 200), -204f), (box.TextContainer.Text, box.Size, box.Position.Y));
    }

    [Fact]
    public void SwitchingTheBoxOffStopsTheWritingWhereItIs()
    {
        var box = _game.Scene.Add(new UiLongTextController(new(600, 200), TextStyles.Body()));
        box.SetText("یک خط بلند که آرام‌آرام نوشته می‌شود", isRtl: true);
        _game.Run(0.2f);
        box.IsActive = false;
        var written = box.TextContainer.Text;
        _game.Run(3);
        Assert.Equal(written, box.TextContainer.Text);
        // Without this, a box that had not begun to write would pass the comparison above.
        Assert.NotEmpty(written);
    }

    [Fact]
    public void AFloatingTextRisesAloneAndItsLabelGoesBackToThePoolForTheNext()
    {
        var texts = _game.Scene.Add(new FloatingTexts());
        _game.Step();
        Assert.Same(texts, FloatingTexts.Instance);

        texts.Show("اینجا نمیتونی بذاری.");
        var first = texts.Find<Label>()!;
        _game.Run(1);
        texts.Show("دومی");
        // The second message, shown one second into the first, is dropped: there is still one
        // label, and it keeps its text.
        Assert.Equal((1, "اینجا نمیتونی بذاری.", 50f), (texts.FindAll<Label>().Count, first.Text, first.TextStyle.FontSize));
        Assert.InRange(first.Position.Y, 60, 72);

        _game.Run(0.6f);
        texts.Show("سومی");
        var third = texts.FindAll<Label>().Single(label => label.Text == "سومی");
        Assert.NotSame(first, third);
        // At 1.6 seconds the first label is already fading, and by then a new message is accepted
        // and gets its own label.
        Assert.InRange(first.Alpha, 0.5f, 0.95f);
        _game.Run(2.1f);
        Assert.Equal((false, false), (first.IsActiveInTree, third.IsActiveInTree));

        texts.Show("چهارمی");
        // Both labels are free by now, and the one used last is taken again. Its scale and tint
        // must be back at their defaults, and the count stays at two because no label is made.
        Assert.Same(third, texts.FindAll<Label>().Single(label => label.IsActiveInTree));
        Assert.Equal((Vector2.One, Color.White), (third.Scale, third.Tint));
        Assert.Equal(2, texts.FindAll<Label>().Count);
    }

    [Fact]
    public void ALongMessageIsWrappedAtItsBlanksNearTheLengthOfALine()
    {
        // The text has 8 characters against a limit of 7, so it breaks after the second word. The
        // blank stays at the end of its line, which is why joining the lines below restores the
        // sentence.
        Assert.Equal("یک دو \nسه", PracticalFunctions.MultipleLinePersianString("یک دو سه", 7));
        var sentence = string.Join(' ', Enumerable.Repeat("جزیرهٔ فیروزه‌ای", 12));
        var lines = PracticalFunctions.MultipleLinePersianString(sentence, FloatingTexts.CharsPerLine).Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.True(line.Length < FloatingTexts.CharsPerLine, line));
        Assert.Equal(sentence, string.Concat(lines));
    }

    /// <summary>
    /// 90,000 seconds are 25 hours, yet a day is named without its hours. Below a day the next unit
    /// follows unless it is zero: 5,400 gives 1h 30m, but 3,600 just 1h.
    /// </summary>
    [Theory]
    [InlineData(90_000, "1 Day")]
    [InlineData(5_400, "1h 30m")]
    [InlineData(3_600, "1h")]
    [InlineData(75, "1m 15s")]
    [InlineData(60, "1m")]
    [InlineData(59, "59S")]
    public void ATimeNamesTheLargestUnitItFillsAndTheNextBelow(int seconds, string expected) =>
        Assert.Equal(expected, PracticalFunctions.GetTimeString(seconds));

    [Fact]
    public void TheSmallTextHelpersKeepTheirWords()
    {
        Assert.Equal(["A B C", "Hammer Booster"], ((string[])["ABC", "HammerBooster"]).Select(PracticalFunctions.SplitCamelCase));
        // This exact colour is written by its name, while the one in the next check comes out as
        // black.
        Assert.Equal("<color=yellow>طلا</color>", PracticalFunctions.RichColoredText("طلا", new Color(1, 0.921568632f, 0.015686275f)));
        Assert.Equal("<color=black>x</color>", PracticalFunctions.RichColoredText("x", Color.Parse("#3fe0d8")));
        Assert.Equal("نیمه‌فاصله ۱۲", PracticalFunctions.DecodeString(PracticalFunctions.EncodeString("نیمه‌فاصله ۱۲")));
        Assert.EndsWith($"{nameof(TextEffectsTests)}.{nameof(Caller)}()", Caller());
    }

    private static string Caller() => Middle();

    /// <summary>
    /// CalledFunction names the caller of the method that calls it, so this step in between is what
    /// makes the result name Caller.
    /// </summary>
    private static string Middle() => PracticalFunctions.CalledFunction();
}
