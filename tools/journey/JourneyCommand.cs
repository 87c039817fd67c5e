using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary>
/// <c>./dev journey</c>: plays a new profile through the whole game without a window, the bot's levels in turn with building in the
/// town, and reports when each zone opened, each tutorial and quest ended, and what never ended or stuck.
/// </summary>
public sealed class JourneyCommand : Command
{
    private readonly Option<int> _seed = new("--seed") { Description = "Makes the journey repeatable: the game's draws and the answers." };

    private readonly Option<int?> _levels = new("--levels")
    {
        Description = "Stops after winning so many levels; by default the journey plays every level of the game.",
        HelpName = "N",
    };

    private readonly Option<bool> _trace = new("--trace") { Description = "Shows every click and every purchase." };

    public JourneyCommand()
        : base("journey", "Plays a new profile to the end of the game, building the town between levels, through its guidance.")
    {
        Add(_seed);
        Add(_levels);
        Add(_trace);
        SetAction(line =>
        {
            Action<string>? trace = line.GetValue(_trace) ? Console.Error.WriteLine : null;
            var journey = new TownJourney(line.GetValue(_seed), line.GetValue(_levels))
            {
                Trace = trace,
                Progress = Console.Error.WriteLine,
            };
            var result = journey.Play();
            foreach (var said in result.Describe())
                Console.Error.WriteLine(said);
            return Report.Finish(result.Figures(), result.IsFaulty);
        });
    }
}
