using System.CommandLine;
using System.CommandLine.Help;

namespace Pebblemoor.Tools;

/// <summary>The entry point behind <c>./dev</c>: every <see cref="Command"/> class of the tools is one of its commands.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dev = new Command("dev", "Pebblemoor's tools. Each ends with a line of JSON (check, with --json), and fails on a fault.")
        {
            new HelpOption(),
        };
        foreach (var command in Discovery.All<Command>())
            dev.Add(command);
        return dev.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
