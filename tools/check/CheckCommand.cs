/*
 * Runs the checks one after another on a shared report, then tells the notes, the errors and the
 * result. Progress and findings go to standard error, apart from the closing sentence on standard
 * output.
 */
using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary><c>./dev check</c>: runs every <see cref="IContentCheck"/>, and sums up what it looked at in one sentence.</summary>
public sealed class CheckCommand : Command
{
    private readonly Option<bool> _json = new("--json") { Description = "End with a line of JSON in place of the sentence, for a tool." };

    public CheckCommand()
        : base("check", "Loads all content and reports what is missing or malformed.")
    {
        Add(_json);
        SetAction(line => Run(ContentStore.Default, line.GetValue(_json)));
    }

    private static int Run(ContentStore content, bool json)
    {
        var report = new CheckReport();
        foreach (var check in Discovery.All<IContentCheck>())
        {
            Console.Error.WriteLine($"Checking {check.Subject}");
            // A check that throws becomes an error in the report, and the checks after it still
            // run.
            report.Try(check.GetType().Name, () => check.Run(content, report));
        }

        foreach (var note in report.Notes)
            Console.Error.WriteLine($"note: {note}");
        foreach (var error in report.Errors)
            Console.Error.WriteLine($"error: {error}");
        var foundFault = report.Errors.Count > 0;
        if (json)
            return Report.Finish(report.Figures, foundFault);

        Console.WriteLine(report.Summary());
        // The exit code lets a script see that errors were found; notes alone leave it at 0.
        return foundFault ? 1 : 0;
    }
}
