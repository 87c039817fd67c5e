namespace Pebblemoor.Tools;

/// <summary>What the content checks found: the errors, and how many things of each kind they looked at.</summary>
public sealed class CheckReport
{
    private readonly List<string> _errors = [];
    private readonly Dictionary<string, int> _counts = new() { ["levels"] = 0 };

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>The number of errors, then the counts.</summary>
    public IReadOnlyDictionary<string, int> Figures => _counts.Prepend(new("errors", _errors.Count)).ToDictionary();

    public void Error(string culprit, string problem) => _errors.Add($"{culprit}: {problem}");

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
