using System.Globalization;

namespace Pebblemoor.Tools;

/// <summary>What the content checks found: the errors, and how many things of each kind they looked at.</summary>
public sealed class CheckReport
{
    private readonly List<string> _errors = [];
    private readonly List<string> _notes = [];
    private readonly Dictionary<string, int> _counts = new() { ["levels"] = 0 };

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>What is not there yet and breaks nothing, such as art still being drawn: told, and no fault.</summary>
    public IReadOnlyList<string> Notes => _notes;

    /// <summary>The number of errors, then the counts.</summary>
    public IReadOnlyDictionary<string, int> Figures =>
        _counts.Prepend(new("notes", _notes.Count)).Prepend(new("errors", _errors.Count)).ToDictionary();

    public void Error(string culprit, string problem) => _errors.Add($"{culprit}: {problem}");

    public void Note(string culprit, string remark) => _notes.Add($"{culprit}: {remark}");

    /// <summary>What was looked at and what was found, in one sentence: "Checked 450 levels, 29 sounds and 161 texts: no errors."</summary>
    public string Summary()
    {
        var counts = _counts.Select(count => string.Create(CultureInfo.InvariantCulture, $"{count.Value:N0} {count.Key}")).ToList();
        var looked = counts.Count > 1 ? $"{string.Join(", ", counts[..^1])} and {counts[^1]}" : counts[0];
        var found = _errors.Count switch
        {
            0 => "no errors",
            1 => "1 error, above",
            var errors => string.Create(CultureInfo.InvariantCulture, $"{errors:N0} errors, above"),
        };
        var noted = _notes.Count switch
        {
            0 => "",
            1 => "; 1 note",
            var notes => string.Create(CultureInfo.InvariantCulture, $"; {notes:N0} notes"),
        };
        return $"Checked {looked}: {found}{noted}.";
    }

    public void Count(string kind, int number = 1) => _counts[kind] = _counts.GetValueOrDefault(kind) + number;

    /// <summary>Runs a step, and makes whatever it throws an error of the culprit's.</summary>
    public void Try(string culprit, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            _errors.Add(exception is ContentException ? exception.Message : $"{culprit}: {exception.Message}");
        }
    }
}
