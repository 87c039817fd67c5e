/*
 * Splits a statement into words and hands them out through a cursor, _next, that only moves
 * forward. Word, Take and Rest move it; the typed readers such as Choice, Number, Pair and Area
 * build on Word and convert what it returns. Callers read words in file order and finish with
 * ExpectEnd. Bad input ends in a FormatException that carries the line number, which Phrases also
 * passes on to the readers it makes.
 */
using System.Globalization;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Levels;

/// <summary>Reads the words of one statement of a level file from the left, and blames its line for what is wrong.</summary>
internal sealed class Words(int line, string text)
{
    private static readonly Dictionary<string, Side> Sides = new()
    {
        ["right"] = Side.Right,
        ["up"] = Side.Top,
        ["top"] = Side.Top,
        ["left"] = Side.Left,
        ["down"] = Side.Bottom,
        ["bottom"] = Side.Bottom,
    };

    /// <summary>
    /// Dropping empty entries leaves at least one character in each word, which NextIsNumeric
    /// relies on when it looks at the first.
    /// </summary>
    private readonly string[] _words = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
    private int _next;

    public bool AtEnd => _next == _words.Length;

    public FormatException Error(string message) => new($"line {line}: {message}");

    public string Word(string what = "a word") => AtEnd ? throw Error($"expected {what} at the end of the line") : _words[_next++];

    /// <summary>Takes the next word when it is the given one.</summary>
    public bool Take(string word)
    {
        // A failed match leaves the cursor in place, so the caller can try another word.
        if (AtEnd || _words[_next] != word)
            return false;
        _next++;
        return true;
    }

    public void Expect(string word)
    {
        if (!Take(word))
            throw Error($"expected \"{word}\"");
    }

    public void ExpectEnd()
    {
        if (!AtEnd)
            throw Error($"unexpected \"{_words[_next]}\"");
    }

    public string Rest()
    {
        // Runs of blanks and tabs come back as single spaces; at the end of the line the result is
        // empty, not an error.
        var rest = string.Join(' ', _words[_next..]);
        _next = _words.Length;
        return rest;
    }

    /// <summary>The rest of the line as phrases, split at a separator that ends a word (so not inside a cell such as 3,4).</summary>
    public List<Words> Phrases(char separator = ',') =>
        [.. (Rest() + " ").Split(separator + " ", StringSplitOptions.RemoveEmptyEntries).Select(phrase => new Words(line, phrase))];

    public T Choice<T>(IReadOnlyDictionary<string, T> choices, string what)
    {
        var word = Word(what);
        return choices.TryGetValue(word, out var choice)
            ? choice
            : throw Error($"\"{word}\" is not {what}; choose from {string.Join(", ", choices.Keys)}");
    }

    public Side Direction() => Choice(Sides, "a direction");

    public int Number(int min, int max = int.MaxValue)
    {
        var number = ToNumber(Word("a number"));
        // Both bounds are inclusive; a max of int.MaxValue means no upper limit, so the message
        // names only the minimum.
        if (number < min || number > max)
            throw Error(max == int.MaxValue ? $"{number} is below {min}" : $"{number} is not within {min} to {max}");
        return number;
    }

    /// <summary>
    /// The fallback applies when the line has ended or the next word does not start with a digit;
    /// that word stays unread.
    /// </summary>
    public int NumberOr(int fallback, int min, int max = int.MaxValue) => NextIsNumeric ? Number(min, max) : fallback;

    public Int2 Pair() => ToPair(Word("x,y"));

    /// <summary>One or more cells (3,4) and rectangles (0,0..8,2), each rectangle row by row from its bottom.</summary>
    public List<Int2> Area()
    {
        var cells = new List<Int2>();
        do
        {
            var corners = Word("a cell").Split("..", 2);
            // A single cell such as 3,4 splits into one part, so both corners are the same and the
            // loops add it once.
            var (a, b) = (ToPair(corners[0]), ToPair(corners[^1]));
            // Checked before the loops, so that a mistyped corner cannot fill the list with a huge
            // number of cells.
            if (a.EightSideDistanceTo(b) > LevelReader.MaxSize)
                throw Error($"the rectangle from {a} to {b} is larger than any board");
            // Corners may come in either order: 2,1..1,0 gives 1,0 then 2,0 then 1,1 then 2,1.
            // Overlapping areas repeat their cells.
            for (var y = Math.Min(a.y, b.y); y <= Math.Max(a.y, b.y); y++)
            {
                for (var x = Math.Min(a.x, b.x); x <= Math.Max(a.x, b.x); x++)
                    cells.Add(new Int2(x, y));
            }
        }
        while (NextIsNumeric);
        return cells;
    }

    private bool NextIsNumeric => !AtEnd && char.IsAsciiDigit(_words[_next][0]);

    private Int2 ToPair(string word) =>
        word.Split(',') is [var x, var y] ? new Int2(ToNumber(x), ToNumber(y)) : throw Error($"\"{word}\" is not of the form x,y");

    /// <summary>
    /// Accepts a sign but no inner blanks or group separators; a number too large for int is
    /// reported as an error too.
    /// </summary>
    private int ToNumber(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"\"{word}\" is not a whole number");
}
