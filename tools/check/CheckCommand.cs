using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary><c>./dev check</c>: runs every <see cref="IContentCheck"/>.</summary>
public sealed class CheckCommand : Command
{
    public CheckCommand()
        : base("check", "Loads all content and reports what is missing or malformed.") => SetAction(_ => Run(ContentStore.Default));

    private static int Run(ContentStore content)
    {
        var report = new CheckReport();
        foreach (var check in Discovery.All<IContentCheck>())
        {
            Console.Error.WriteLine(check.GetType().Name);
            report.Try(check.GetType().Name, () => check.Run(content, report));
        }

        foreach (var error in report.Errors)
            Console.Error.WriteLine($"error: {error}");
        return Report.Finish(report.Figures, foundFault: report.Errors.Count > 0);
    }
}
