using System.Globalization;

namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>A named tuple of values that separate sources declare, shown as one row of the comparator with a mark once they are all in:
/// equal when every value equals the first.</summary>
/// <remarks>The values outlive the row that shows them: a rebinding clears the marks of what is set, and the sources declare again.
/// </remarks>
/// <param name="marks">The pictures of the two marks.</param>
public sealed class ValueComparatorParameter<T>(int id, string title, int tupleSize, (string Equal, string NotEqual) marks)
    where T : IComparable<T>
{
    private readonly T[] _values = new T[Math.Max(0, tupleSize)];
    private readonly bool[] _isSet = new bool[Math.Max(0, tupleSize)];
    private readonly List<Label> _valueTexts = [];
    private Label? _titleText;
    private Sprite? _flagImage;

    public int id { get; } = id;

    public string title { get; } = title;

    public int TupleSize => _values.Length;

    /// <summary>Forgets which values are set and which texts showed them.</summary>
    public void Reset()
    {
        Array.Fill(_isSet, false);
        _valueTexts.Clear();
    }

    /// <summary>Shows the parameter on a row: its title, empty value texts and a clear mark, until the values are declared again.
    /// </summary>
    public void SetTextComponents(Label? title_text, IReadOnlyList<Label> value_texts, Sprite? flag_image)
    {
        Reset();
        _titleText = title_text;
        _valueTexts.AddRange(value_texts);
        _flagImage = flag_image;
        _titleText?.Text = title;
        foreach (var text in _valueTexts)
            text.Text = "";
        _flagImage?.Tint = _flagImage.Tint.WithAlpha(0);
    }

    /// <summary>Takes the value at its place in the tuple, shows it when the row has a text there, and marks the row once all are in.
    /// A place outside the tuple is ignored.</summary>
    public void SetValue(T value, int index)
    {
        // A negative place would index outside the tuple as surely as one past its end.
        if (index < 0 || index >= TupleSize)
            return;

        _values[index] = value;
        _isSet[index] = true;
        if (index < _valueTexts.Count)
            _valueTexts[index].Text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        Compare();
    }

    /// <summary>Once every value is set, shows the equal mark when each compares equal to the first, and the other mark otherwise.
    /// </summary>
    public void Compare()
    {
        if (_isSet.Contains(false))
            return;

        var isEqual = _values.All(value => value.CompareTo(_values[0]) == 0);
        if (_flagImage is null)
            return;

        _flagImage.Picture = isEqual ? marks.Equal : marks.NotEqual;
        _flagImage.Tint = Color.White;
    }
}
