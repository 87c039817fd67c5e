using System.Text.Json;

namespace Pebblemoor.Tools;

/// <summary>How the commands end: one JSON object as the last line of standard output, and an exit code.</summary>
/// <remarks>The content check, which people run more than tools do, ends with a sentence unless asked for the JSON.</remarks>
public static class Report
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <param name="figures">An object or a dictionary; property names are written in snake case.</param>
    /// <param name="foundFault">Whether the command should fail.</param>
    /// <returns>The exit code.</returns>
    public static int Finish(object figures, bool foundFault)
    {
        Line(figures);
        return foundFault ? 1 : 0;
    }

    /// <summary>A line of the same form before the last, for a command that reports on many things.</summary>
    public static void Line(object figures) => Console.WriteLine(Serialize(figures));

    /// <summary>The line that <see cref="Line"/> writes.</summary>
    public static string Serialize(object figures) => JsonSerializer.Serialize(figures, Json);
}
