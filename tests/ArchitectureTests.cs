/*
 * Checks the game's layering in two ways: from the dependencies of its compiled types and from the
 * text of its source files. FindUses turns the type dependencies into pairs of folders once, and
 * two tests share that list: one looks for pairs outside the table, the other for named circles
 * that have lost a direction. The search for longer circles reads the table alone. Since a type's
 * folder is told from its namespace, the test of the source files backs up the rest. Faults are
 * gathered into one list before the assertion, so a single run reports them together.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;

namespace Pebblemoor.Tests;

/// <summary>Keeps the game's folders depending one way: each uses only the folders that its row allows.</summary>
public sealed partial class ArchitectureTests
{
    /// <summary>
    /// The space keeps this name from ever matching as a namespace prefix; FolderOf gives it only
    /// for the bare namespace "Pebblemoor".
    /// </summary>
    private const string Root = "the root";
    /// <summary>
    /// From here on each value is the part of the namespace after "Pebblemoor.", which FolderOf
    /// compares by ordinal, so a renamed namespace needs its value changed here too.
    /// </summary>
    private const string Foundation = "Foundation";
    private const string Services = "Services";
    private const string Board = "Board";
    private const string Rules = "Rules";
    private const string Pieces = "Pieces";
    private const string Map = "MapUI";
    private const string MapScene = "MapUI.MapScene";
    private const string World = "Town.World";
    private const string Inhabitants = "Town.Inhabitants";
    private const string Guidance = "Town.Guidance";
    private const string TownHud = "MapUI.Town";

    /// <summary>What each folder may use besides itself and the engine. The game's root folder wires all but the town together, and no
    /// folder uses it; the map scene's wiring alone reaches into the town.</summary>
    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        [Root] = [Foundation, Services, Board, Rules, Pieces, Map, MapScene],
        [Foundation] = [],
        [Services] = [Foundation],
        [Board] = [Foundation, Services],
        [Rules] = [Foundation, Board],
        [Pieces] = [Foundation, Services, Board, Rules, Map],
        [Map] = [Foundation, Services, Board],
        [World] = [Foundation, Services],
        [Inhabitants] = [Foundation, Services, World],
        [Guidance] = [Foundation, Services, World, Inhabitants],
        [TownHud] = [Foundation, Services, Map, World, Inhabitants, Guidance],
        [MapScene] = [Foundation, Services, Board, Map, World, Inhabitants, Guidance, TownHud],
    };

    /// <summary>The pairs that call each other, and why. Anything else that goes both ways is a fault.</summary>
    private static readonly (string A, string B, string Why)[] Circles =
    [
        (Board, Rules, "a move's states run the rules, which read and change the board"),
        (Board, Pieces, "a move's states wait on the pieces' animations, which show the board"),
        (Rules, Pieces, "a hit asks the piece's strategy, which reports back to the hit"),
        (Foundation, Services,
            "the economy reports to analytics and plans reminders, the shop buys through the store; the services read the records"),
        (Services, Board, "analytics reports a level's design and outcome"),
    ];

    /// <summary>
    /// Filled on first use and then shared, so that the assembly is analysed once. From and To are
    /// rows of the table and always differ; Origin and Target are full type names, kept for the
    /// messages.
    /// </summary>
    private static readonly Lazy<List<(string From, string To, string Origin, string Target)>> Uses = new(FindUses);

    [Fact]
    public void EveryFolderUsesOnlyWhatItsRowAllows()
    {
        // A type may lead to the same target through several members, so equal messages are
        // merged; sorting keeps the report steady between runs.
        var faults = Uses.Value
            .Where(use => !Allowed(use.From, use.To))
            .Select(use => $"{use.Origin} uses {use.Target}, but {use.From} may use only {Describe(use.From)}")
            .Distinct()
            .Order()
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryAllowedCircleIsStillACircle()
    {
        // Only the folders count here, not the types. A circle is stale as soon as either
        // direction is missing, since the other can then stand as a plain row.
        var pairs = Uses.Value.Select(use => (use.From, use.To)).ToHashSet();
        var stale = Circles
            .Where(circle => !pairs.Contains((circle.A, circle.B)) || !pairs.Contains((circle.B, circle.A)))
            .Select(circle => $"{circle.A} and {circle.B} no longer call each other: remove the pair")
            .ToList();
        Assert.True(stale.Count == 0, string.Join('\n', stale));
    }

    [Fact]
    public void NoCircleIsAllowedButByName()
    {
        // Walks the rows from each folder back to itself; the named circles are not followed. A
        // circle of n folders turns up n times, once from each member, and only the turn that
        // begins with its ordinally smallest name is kept: of Board -> Services and Services ->
        // Board, the first. The count drops a row that merely names itself.
        var silent = MayUse.Keys
            .SelectMany(folder => PathsBack(folder, folder, [folder]))
            .Where(path => path.Count > 1 && path[0] == path.Min(StringComparer.Ordinal))
            .Select(path => string.Join(" -> ", path.Append(path[0])) + ": name the pair among the circles, or break it")
            .ToList();
        Assert.True(silent.Count == 0, string.Join('\n', silent));

        // The folders that the rows lead through from start back to it, each path once.
        static IEnumerable<List<string>> PathsBack(string start, string from, List<string> path) =>
            MayUse[from].SelectMany(next => next == start ? [path]
                : path.Contains(next) ? []
                : PathsBack(start, next, [.. path, next]));
    }

    [Fact]
    public void TheFolderOfATypeIsTheLongestRowItLiesIn()
    {
        // This namespace lies under the MapUI row as well, so the longer row must win. "MapUI.Hud"
        // has no row of its own and falls back to MapUI, while the engine matches none and gives
        // null, which keeps it out of the uses.
        Assert.Equal(MapScene, FolderOf("Pebblemoor.MapUI.MapScene"));
        Assert.Equal(TownHud, FolderOf("Pebblemoor.MapUI.Town.Drawers"));
        Assert.Equal(Map, FolderOf("Pebblemoor.MapUI.Hud"));
        Assert.Equal(World, FolderOf("Pebblemoor.Town.World.Data"));
        Assert.Equal(Root, FolderOf("Pebblemoor"));
        Assert.Null(FolderOf("Pebblemoor.Engine"));
    }

    /// <summary>The rows are read from the namespaces, so each file must be in that of its folder, and import for itself.</summary>
    [Fact]
    public void EveryFileOfTheGameIsInTheNamespaceOfItsFolderAndImportsForItself()
    {
        // The sources are looked for beside the content folder, under the same parent.
        var game = Path.Combine(Path.GetDirectoryName(ContentStore.Default.Root)!, "src", "Game");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(game, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith("obj/", StringComparison.Ordinal) && !file.StartsWith("bin/", StringComparison.Ordinal))
            .ToList();

        var faults = files
            .Select(file => (File: file, Text: File.ReadAllText(Path.Combine(game, file))))
            .SelectMany(file => Faults(file.File, file.Text))
            .ToList();

        // Without a floor on the count, a search that found next to nothing would report no faults
        // and pass.
        Assert.True(files.Count > 500, $"Only {files.Count} files in {game}.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // The engine is what the whole game is built on; anything else a file imports for itself.
        var project = XDocument.Load(Path.Combine(game, "Pebblemoor.Game.csproj"));
        // A Using item in the project acts on every file without showing in its text, where Faults
        // could not find it, so the list must hold exactly this one.
        Assert.Equal(["Pebblemoor.Engine"], project.Descendants("Using").Select(item => (string?)item.Attribute("Include")));

        static IEnumerable<string> Faults(string file, string text)
        {
            var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
            // For "town/world/zones/ZoneCloud.cs" this gives "Pebblemoor.town.world.zones", which
            // the comparison below accepts in any casing. A file directly in the game's folder has
            // no parts and must be in plain "Pebblemoor".
            var expected = string.Concat(folder.Split('/', StringSplitOptions.RemoveEmptyEntries).Prepend("Pebblemoor").Select(
                (part, index) => index == 0 ? part : "." + part));
            var declared = NamespaceDeclaration().Matches(text).Select(match => match.Groups[1].Value).ToList();
            // Exactly one declaration is wanted: a file with none or with several fails, even if
            // one of them is right.
            if (declared is not [var ns] || !string.Equals(ns, expected, StringComparison.OrdinalIgnoreCase))
                yield return $"{file} is in {string.Join(", ", declared.DefaultIfEmpty("no namespace"))}, not {expected}";
            if (GlobalUsing().Match(text) is { Success: true } global)
                yield return $"{file} imports for every file: {global.Value.Trim()}";
        }
    }

    /// <summary>
    /// Matches only at the start of a line, and group 1 leaves out the semicolon or brace that
    /// follows the name.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    /// <summary>
    /// Runs to the end of the line; a carriage return caught with it is trimmed off in the message.
    /// </summary>
    [GeneratedRegex(@"^global using [^\n]*", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    /// <summary>
    /// A named circle permits both directions, whichever way round it is written: Rules may use
    /// Pieces through the circle alone, as its row does not list it. A folder without a row would
    /// be allowed everything, but FolderOf returns only names that have one.
    /// </summary>
    private static bool Allowed(string from, string to) =>
        !MayUse.TryGetValue(from, out var allowed)
        || allowed.Contains(to)
        || Circles.Any(circle => (circle.A, circle.B) == (from, to) || (circle.B, circle.A) == (from, to));

    /// <summary>
    /// Needs a folder with a row, or the lookup throws; Allowed lets folders without one pass, so
    /// none gets here.
    /// </summary>
    private static string Describe(string folder)
    {
        var circles = Circles.Where(circle => circle.A == folder || circle.B == folder)
            .Select(circle => circle.A == folder ? circle.B : circle.A);
        // A partner may stand in the row as well, as Board and Rules do for Pieces, hence the
        // Distinct.
        var allowed = MayUse[folder].Concat(circles).Distinct().ToList();
        return allowed.Count == 0 ? "itself" : string.Join(", ", allowed);
    }

    /// <summary>The folder that a namespace belongs to, or null for what is not the game's.</summary>
    private static string? FolderOf(string ns) =>
        ns == "Pebblemoor" ? Root : MayUse.Keys
            .Where(folder => ns == $"Pebblemoor.{folder}" || ns.StartsWith($"Pebblemoor.{folder}.", StringComparison.Ordinal))
            .MaxBy(folder => folder.Length);

    private static List<(string, string, string, string)> FindUses()
    {
        var architecture = new ArchLoader().LoadAssemblies(typeof(PebblemoorGame).Assembly).Build();
        var uses = new List<(string, string, string, string)>();
        foreach (var type in architecture.Types)
        {
            // Types outside the game's rows are not judged as users, just as they are left out as
            // targets below.
            if (FolderOf(type.Namespace.FullName) is not { } from)
                continue;
            foreach (var dependency in type.Dependencies)
            {
                // A generic parameter is no type of any folder, so it says nothing about who uses
                // whom.
                if (dependency.Target is GenericParameter || dependency.Target.Namespace is not { } ns)
                    continue;
                // Use within one folder is always allowed and is dropped here. Repeats are kept,
                // and the tests that read the list merge them.
                if (FolderOf(ns.FullName) is { } to && to != from)
                    uses.Add((from, to, type.FullName, dependency.Target.FullName));
            }
        }

        return uses;
    }
}
