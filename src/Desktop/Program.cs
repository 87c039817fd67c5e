/*
 * Turns the command line into launch options, refuses combinations that make no sense, and runs
 * the game with a log in its data folder. The parser calls the action set on the command, and what
 * that returns becomes the process's exit code: 0 after a game that closed normally, 1 after a
 * refusal or a failure.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Microsoft.Extensions.Logging;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Desktop;

/// <summary>The game's entry point: reads the command line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Where the saved game and the log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var seed = new Option<int?>("--seed") { Description = "The same seed and the same moves give the same game.", HelpName = "N" };
        var size = ScreenSize.CreateOption("The window's size.", new ScreenSize(1280, 720));
        var developer = new Option<bool>("--developer") { Description = "Permits --level and --edit, and opens the developer options." };
        var level = new Option<int?>("--level") { Description = "With --developer: straight into this level.", HelpName = "N" };
        var edit = new Option<bool>("--edit")
        {
            Description = "With --developer: the town as the designers' editor, on a profile of its own in the data folder's \"edit\".",
        };
        // A plain command, unlike a root command, has no help option unless it is given one.
        var play = new Command("play", "Pebblemoor") { dataFolder, seed, size, developer, level, edit, new HelpOption() };
        play.SetAction(line =>
        {
            var isEditing = line.GetValue(edit);
            var folder = line.GetRequiredValue(dataFolder).FullName;
            // The log follows this data folder too, so an editing session logs beside its own
            // profile.
            var launch = new LaunchOptions
            {
                DataFolder = isEditing ? Path.Combine(folder, LaunchOptions.EditProfileFolder) : folder,
                Seed = line.GetValue(seed) ?? Random.Shared.Next(),
                IsDeveloper = line.GetValue(developer),
                Level = line.GetValue(level),
                EditMode = isEditing,
                SkipsOpening = isEditing,
                Browser = new Services.Links.SystemBrowser(),
            };
            // The first match wins: --level 0 without --developer is told of the missing option,
            // not of the count. A level left out is null, which fails the comparison with 1 and
            // passes.
            return launch switch
            {
                { Level: not null, IsDeveloper: false } => Refuse("--level needs --developer."),
                { Level: < 1 } => Refuse("--level counts from 1."),
                { EditMode: true, IsDeveloper: false } => Refuse("--edit needs --developer."),
                { EditMode: true, Level: not null } => Refuse("--edit opens the town; it takes no --level."),
                _ => Play(launch, line.GetValue(size)),
            };
        });
        return play.Parse(args).Invoke();
    }

    /// <summary>
    /// Unverified, the system's folder is named even if it doesn't exist yet; verified, it would
    /// come back empty and leave a path relative to the working directory.
    /// </summary>
    private static DirectoryInfo DefaultDataFolder() => new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pebblemoor"));

    private static int Play(LaunchOptions launch, ScreenSize size)
    {
        var log = new FileLog(launch.DataFolder!);
        try
        {
            DesktopHost.Play(launch, size, log);
            return 0;
        }
        catch (Exception error) when (error is StorageException or MissingFontException)
        {
            return Refuse(error.Message);
        }
        catch (Exception error)
        {
            log.LogCritical(error, "The game had to stop.");
            return 1;
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
