using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>One line that takes Persian and Latin typing. It has the keyboard from its start, unless told otherwise, and again when
/// clicked; only while it has the keyboard does it show the caret.</summary>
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

    /// <summary>Off where a form holds many fields, so that none takes the keyboard before the player clicks it.</summary>
    public bool TakesFocusAtStart { get; init; } = true;

    public bool HasFocus => Stage.Input.Focus == this;

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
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
        Stage.Input.FocusChanged += Show;
        if (TakesFocusAtStart)
            Stage.Input.Focus = this;
        Show();
    }

    protected override void OnDestroy()
    {
        Stage.Input.FocusChanged -= Show;
        if (Stage.Input.Focus == this)
            Stage.Input.Focus = null;
    }

    // A caret in every field of a form would hide which one the keys go to.
    private void Show()
    {
        var caret = !HasFocus ? "" : char.IsAsciiLetter(Text.TrimEnd().LastOrDefault()) ? LatinCaret : Caret;
        _label.Text = Text.Length == 0 ? _placeholder : Text + caret;
        _label.Alpha = Text.Length == 0 ? PlaceholderAlpha : 1;
    }
}
