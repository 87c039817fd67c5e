using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>One line that takes Persian and Latin typing. It has the keyboard when clicked, and from its start unless told not to.
/// </summary>
public class TextField : Node, IClickHandler, ITypingHandler
{
    private const float PlaceholderAlpha = 0.45f;

    // The mark after the caret makes it follow Latin text on the right, where the next letter will appear.
    private const string Caret = "|";
    private const string LatinCaret = "|\u200e";

    private readonly Label _label;
    private readonly string _placeholder;

    public TextField(TextStyle style, string placeholder = "")
    {
        BlocksPointer = true;
        _placeholder = placeholder;
        _label = Add(new Label("", style) { Fill = Insets.None });
        Text = "";
    }

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    /// <summary>The text has changed, by typing or by being set.</summary>
    public event Action? Changed;

    /// <summary>A letter was typed that would have made the text longer than <see cref="MaxLength"/>.</summary>
    public event Action? Refused;

    public int MaxLength { get; init; } = 20;

    /// <summary>Whether the field takes the keyboard as it first shows. A field beside other keys (a tool's space bar) waits for a
    /// click instead, so that those keys are not typed into it.</summary>
    public bool TakesKeyboardAtStart { get; init; } = true;

    public string Text
    {
        get;
        set
        {
            field = value;
            var caret = char.IsAsciiLetter(value.TrimEnd().LastOrDefault()) ? LatinCaret : Caret;
            _label.Text = value.Length == 0 ? _placeholder : value + caret;
            _label.Alpha = value.Length == 0 ? PlaceholderAlpha : 1;
            Changed?.Invoke();
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Stage.Input.Focus = this;

    void ITypingHandler.OnText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune))
                continue;
            if (Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Text += rune.ToString();
            else
                Refused?.Invoke();
        }
    }

    void ITypingHandler.OnKey(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        else if (key == Key.Enter)
            Submitted?.Invoke();
    }

    protected override void Start()
    {
        if (TakesKeyboardAtStart)
            Stage.Input.Focus = this;
    }

    protected override void OnDestroy()
    {
        if (Stage.Input.Focus == this)
            Stage.Input.Focus = null;
    }
}
