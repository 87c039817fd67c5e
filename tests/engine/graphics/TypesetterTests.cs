/*
 * Sets Persian, Latin and mixed text in boxes and judges the outcome by the extent of its ink, its
 * line count and font size, or the widths of its separate blots. Most tests run once for each font
 * list, since widths and joins come from the font. Create builds a typesetter from a
 * comma-separated list, and Blots turns a set text into widths that can be compared. Ink is
 * measured from the centre of the box with y pointing up.
 */
namespace Pebblemoor.Tests;

/// <summary>Shaping, order, wrapping and fitting of text, in a narrow font and in a wide one.</summary>
public sealed class TypesetterTests
{
    private const string Sentence = "سلام Sara! مرحلهٔ 12 را می‌توانی با (25) حرکت ببری.";

    private static readonly TextStyle Style = new(50, Color.White) { Wraps = true };
    private static readonly Vector2 Roomy = new(2000, 200);

    public static TheoryData<string> Fonts => ["Noto Sans Arabic,Noto Sans", "DejaVu Sans"];

    [Theory]
    [MemberData(nameof(Fonts))]
    public void TextNeverLeavesItsBox(string fonts)
    {
        var typesetter = Create(fonts);
        // Every text meets every box, alignment and flag. Among them are a trailing line break, a
        // word too long to wrap, a lone surrogate that is no valid character, and a box smaller
        // than one unit.
        var cases =
            from text in (string[])[Sentence, "آگهی\nدو خطی\n", "1250", "WWWWWWWWWWWWWWWWWWWW", "😀\ud800"]
            from box in (Vector2[])[new(900, 40), new(300, 200), new(60, 600), new(0.8f, 0.5f)]
            from align in Enum.GetValues<TextAlign>()
            from wraps in (bool[])[false, true]
            from hangs in (bool[])[false, true]
            select (text, box, style: Style with { Align = align, Wraps = wraps, HangsFromTop = hangs, OutlineWidth = 5 });
        Assert.All(cases, each =>
        {
            var ink = typesetter.Set(each.text, each.style, each.box).Ink;
            // The farthest edge of the ink as a share of half the box: in a box 300 wide, ink
            // reaching x = 150 gives 1, just touching the side. The lower bound below catches a
            // text that drew nothing.
            var reach = Vector2.Max(-ink.Min, ink.Max) / (each.box / 2);
            Assert.InRange(Math.Max(reach.X, reach.Y), 0.01, 1.001);
        });
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void TextWrapsBeforeItShrinksAndKeepsItsWordsWhole(string fonts)
    {
        var typesetter = Create(fonts);
        // From here the room shrinks step by step: one line at full size, more lines at full size,
        // then two lines in smaller type once the height runs out as well.
        Assert.True(typesetter.Set(Sentence, Style, Roomy) is { LineCount: 1, FontSize: 50 });
        Assert.True(typesetter.Set(Sentence, Style, new(600, 400)) is { LineCount: > 1, FontSize: 50 });
        Assert.True(typesetter.Set(Sentence, Style, new(600, 100)) is { LineCount: 2, FontSize: < 50 });
        // Without wrapping, the same box that held several full-size lines forces a single smaller
        // one.
        Assert.True(typesetter.Set(Sentence, Style with { Wraps = false }, new(600, 400)) is { LineCount: 1, FontSize: < 50 });
        // The word holds a zero-width non-joiner, which is no place to break: it shrinks on one
        // line although wrapping is on and there is height to spare.
        Assert.True(typesetter.Set("می‌توانی", Style, new(120, 400)) is { LineCount: 1, FontSize: < 50 });
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void AHangingTextStartsAtTheTopOfItsBoxWhateverItsLines(string fonts)
    {
        var typesetter = Create(fonts);
        var hanging = Style with { HangsFromTop = true, Align = TextAlign.Right };
        var (one, two) = (typesetter.Set("سلام", hanging, new(600, 400)).Ink, typesetter.Set("سلام\nدریا", hanging, new(600, 400)).Ink);
        // The box is 400 high, so its top is at y = 200. A second line must leave the top of the
        // first where it was and add its height below.
        Assert.Equal(one.Max.Y, two.Max.Y, 0.5f);
        Assert.InRange(one.Max.Y, 170, 200.5f);
        Assert.True(two.Min.Y < one.Min.Y - 40);
        // The same word without HangsFromTop sits about the middle, which shows that the flag is
        // what moved it.
        Assert.InRange(typesetter.Set("سلام", Style, new(600, 400)).Ink.Center.Y, -10, 10);
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void LettersJoinAndDigitsArePersian(string fonts)
    {
        var typesetter = Create(fonts);
        // Joined letters leave no empty column, so the whole word is one blot; the zero-width
        // non-joiner in the next word parts it into two.
        Assert.Single(Blots(typesetter.Set("سلسله", Style, Roomy)));
        Assert.Equal(2, Blots(typesetter.Set("سل‌سله", Style, Roomy)).Count);
        // Latin digits in the source must come out with the same widths as Persian ones.
        Assert.Equal(Blots(typesetter.Set("۴۵۶", Style, Roomy)), Blots(typesetter.Set("456", Style, Roomy)));
    }

    // A row of underscores is far wider than an alef or a one, which shows where each has gone.
    [Theory]
    [InlineData("ا ___", false)]
    [InlineData("___ ا", true)]
    [InlineData("I ا ___", false)]
    [InlineData("1 ___", true)]
    public void APersianLineReadsFromTheRightAndAnyOtherFromTheLeft(string text, bool endsWide)
    {
        var blots = Blots(Create("DejaVu Sans").Set(text, Style, Roomy));
        Assert.Equal(blots.Max(), endsWide ? blots[^1] : blots[0]);
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void ACounterIsCentredOnItsDigitsAndDoesNotJump(string fonts)
    {
        var typesetter = Create(fonts);
        Assert.InRange(Ink("1").Center.Y, -2, 2);

        // Digits that keep their heights when set alone reach, between them, exactly as far as when set together.
        var digits = "0123456789".Select(digit => Ink($"{digit}")).ToList();
        Assert.Equal(Ink("0123456789").Max.Y, digits.Max(digit => digit.Max.Y), 0.01f);
        Assert.Equal(Ink("0123456789").Min.Y, digits.Min(digit => digit.Min.Y), 0.01f);
        Assert.InRange(Ink("بازی").Center.Y, -5, 5);

        Rect Ink(string text) => typesetter.Set(text, Style, Roomy).Ink;
    }

    [Fact]
    public void FontsNamedByTheVariableThatCannotWritePersianAreNamedWithThoseThatCould()
    {
        // Needs a machine with Noto Sans and Noto Sans Arabic installed. The message must tell a
        // font that is absent from one that lacks Persian letters, and offer names that would work
        // instead of a package to install.
        var message = Assert.Throws<MissingFontException>(() => FontSet.FromSystem("No Such Font, Noto Sans")).Message;

        Assert.StartsWith($"{FontSet.OverrideVariable} names no installed font that writes Persian", message);
        Assert.Contains("\"No Such Font\" is not installed; \"Noto Sans\" is installed but has no Persian letters.", message);
        Assert.Matches("These are installed and write Persian: .*Noto Sans Arabic.*\\. Name one of them, or unset", message);
        Assert.EndsWith($"unset {FontSet.OverrideVariable}.", message);
        Assert.DoesNotContain("fonts-noto-core", message);
    }

    private static Typesetter Create(string fonts) => new(new FontSet(fonts.Split(',')));

    /// <summary>The widths, from the left, of the stretches of ink that no empty column divides.</summary>
    internal static List<int> Blots(TextPicture text)
    {
        // Four pixels to a unit keep narrow gaps between letters visible; the widths returned are
        // in these pixels.
        using var pixmap = Pixmap.Of(text, (int)text.Size.X * 4, (int)text.Size.Y * 4);
        var columns = Enumerable.Range(0, pixmap.Width)
            .Select(x => Enumerable.Range(0, pixmap.Height).Any(y => pixmap.Pixels[y * pixmap.Width + x] != 0) ? '#' : ' ');
        // Columns become a string of marks and blanks, so two inked, one empty and three inked
        // columns give the widths 2 and 3.
        return [.. string.Concat(columns).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(blot => blot.Length)];
    }
}
