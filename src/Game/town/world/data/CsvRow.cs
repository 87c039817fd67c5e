using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pebblemoor.Town.World.Data;

/// <summary>One row of a design table: each cell under its column's name, as a whole number, a decimal number or a text.</summary>
public sealed class CsvRow : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> _cells = [];

    public int Count => _cells.Count;

    /// <summary>The columns that the row has, in the order of the table.</summary>
    public IEnumerable<string> Columns => _cells.Keys;

    /// <summary>An <see cref="int"/>, a <see cref="float"/> or a <see cref="string"/>. A cell written again keeps its place.</summary>
    public object this[string column]
    {
        get => _cells.TryGetValue(column, out var cell) ? cell : throw Missing(column);
        set => _cells[column] = value is int or float or string
            ? value
            : throw new ArgumentException($"A cell holds a whole number, a decimal number or a text, not {value?.GetType().Name}.");
    }

    public bool Has(string column) => _cells.ContainsKey(column);

    public bool TryGet(string column, [NotNullWhen(true)] out object? cell) => _cells.TryGetValue(column, out cell);

    /// <exception cref="FormatException">The cell is missing or not a whole number.</exception>
    public int Int(string column) => this[column] is int number ? number : throw Wrong(column, "a whole number");

    /// <summary>A decimal number, or a whole one.</summary>
    /// <exception cref="FormatException">The cell is missing or not a number.</exception>
    public float Float(string column) => this[column] switch
    {
        float number => number,
        int number => number,
        _ => throw Wrong(column, "a number"),
    };

    /// <summary>The cell as it reads, a number too.</summary>
    public string Text(string column) => this[column] switch
    {
        string text => text,
        float number => Invariant.Format(number),
        var number => ((int)number).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _cells.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static FormatException Missing(string column) => new($"The row has no column \"{column}\".");

    private FormatException Wrong(string column, string kind) => new($"The column \"{column}\" holds \"{Text(column)}\", not {kind}.");
}
