namespace Pebblemoor.MapUI.Town.Text;

/// <summary>A text box that writes its text out a few letters at a time, and grows upward for every piece beyond the first few.
/// </summary>
/// <remarks>
/// <para>The text is cut into pieces at its line feeds: each line, and each line feed, is one. A piece past
/// <see cref="InitLineNumberSize"/> makes the box <see cref="IncreaseAmountPerLine"/> taller and lifts it by half of that, rounded down,
/// so that its lower edge stays put. A piece shows <see cref="StepSize"/> more of its letters every <see cref="WaitTimeForNextStep"/>
/// seconds, and is whole once the next one begins.</para>
/// <para>A new text brings the box back to its first size, though not to its first place, and ends the text before it; switching the
/// box off stops the writing where it is.</para>
/// </remarks>
public sealed class UiLongTextController : Node
{
    private Vector2 _initContainerSize;
    private Routine? _lastCR;
    private string _text = "";
    private Action? _written;

    public UiLongTextController(Vector2 size, TextStyle style, string? name = null)
        : base(name)
    {
        Size = _initContainerSize = size;
        TextContainer = Add(new Label("", style with { HangsFromTop = true }) { Name = "Text", Fill = new(24, 16) });
    }

    /// <summary>Pieces, lines and line feeds, that fit before the box grows.</summary>
    public int InitLineNumberSize { get; init; } = 5;

    public int IncreaseAmountPerLine { get; init; } = 25;

    public float WaitTimeForNextStep { get; init; } = 0.05f;

    /// <summary>Letters shown at each step.</summary>
    public int StepSize { get; init; } = 2;

    public Label TextContainer { get; }

    /// <summary>The text is still being written out.</summary>
    public bool IsWriting => _written is not null;

    /// <summary>Writes the text out from the start, laid from the top right when it reads from the right, else from the top left.</summary>
    /// <param name="withAnim">Not read: the text is always written out.</param>
    /// <param name="written">Runs once the whole text shows; not if another text takes its place first.</param>
    public void SetText(string text, bool isRtl, bool withAnim = true, Action? written = null)
    {
        TextContainer.TextStyle = TextContainer.TextStyle with { Align = isRtl ? TextAlign.Right : TextAlign.Left };
        var pieces = Pieces(text);
        Size = _initContainerSize;
        _lastCR?.Cancel();
        _text = text.Replace("\r", "", StringComparison.Ordinal);
        _written = written ?? (static () => { });
        _lastCR = StartRoutine(WriteOut(pieces), whileActive: true);
    }

    /// <summary>Shows the rest of the text at once, as if its writing had ended.</summary>
    public void Finish()
    {
        if (!IsWriting)
            return;

        _lastCR?.Cancel();
        while (Size.Y < _initContainerSize.Y + (Math.Max(0, Pieces(_text).Count - InitLineNumberSize) * IncreaseAmountPerLine))
        {
            Size += new Vector2(0, IncreaseAmountPerLine);
            Position += new Vector2(0, IncreaseAmountPerLine / 2);
        }

        Written();
    }

    /// <summary>Each line and each line feed, in order; the rest after the last line feed, empty or not, is the last piece.</summary>
    public static List<string> Pieces(string text)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var pieces = new List<string>();
        for (var i = 0; i < lines.Length - 1; i++)
            pieces.AddRange([lines[i], "\n"]);
        pieces.Add(lines[^1]);
        return pieces;
    }

    private IEnumerator<Wait> WriteOut(List<string> pieces)
    {
        var finished = "";
        for (var i = 0; i < pieces.Count; i++)
        {
            if (i >= InitLineNumberSize)
            {
                Size += new Vector2(0, IncreaseAmountPerLine);
                Position += new Vector2(0, IncreaseAmountPerLine / 2);
            }

            var piece = pieces[i];
            for (var j = 0; j <= piece.Length; j += StepSize)
            {
                TextContainer.Text = finished + piece[..j];
                yield return Wait.Seconds(WaitTimeForNextStep);
            }

            finished += piece;
        }

        Written();
    }

    private void Written()
    {
        TextContainer.Text = _text;
        var written = _written;
        _written = null;
        written?.Invoke();
    }
}
