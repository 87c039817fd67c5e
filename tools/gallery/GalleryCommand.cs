/*
 * Writes pictures of the game's pages and sheets of its sprites into a folder, and reports how
 * many came out. Run picks sheets and pages by one name pattern, draws the sheets in parallel, and
 * only then hands the pages to Shoot, which plays them one after another on a shared hidden
 * window. A page that throws is counted and the rest go on, whereas an exception from a sheet ends
 * the command.
 */
using System.CommandLine;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary><c>./dev gallery</c>: saves the pictures of every <see cref="IGalleryPage"/>, and sheets of all sprites.</summary>
public sealed class GalleryCommand : Command
{
    private readonly Argument<DirectoryInfo> _folder = new("DIR") { Description = "Where the pictures go." };
    private readonly Option<ScreenSize> _size = ScreenSize.CreateOption("The size of the screenshots.", new ScreenSize(1920, 1080));

    private readonly Option<string> _only = new("--only")
    {
        Description = "Only the pages whose class name, and the sheets (sprites-FOLDER) whose name, contains this, in any case. "
            + "rigs/NAME draws the clips of the rigs whose names start so.",
        HelpName = "PATTERN",
    };

    public GalleryCommand()
        : base("gallery", "Writes a PNG of every screen and popup as the real renderer draws it, and sheets of all sprites.")
    {
        Add(_folder);
        Add(_only);
        Add(_size);
        SetAction(line => Run(line.GetRequiredValue(_folder), line.GetValue(_only) ?? "", line.GetValue(_size)));
    }

    private static int Run(DirectoryInfo folder, string only, ScreenSize size)
    {
        folder.Create();
        var content = ContentStore.Default;
        // Sprites are grouped by the first segment of their name, so ui/button would go to the
        // sheet sprites-ui.
        var sheets = content.List("art", ".svg")
            .GroupBy(name => $"sprites-{name.Split('/')[0]}")
            .Where(sheet => IsWanted(sheet.Key))
            .ToList();
        // Sheets are drawn on several threads at once, all reading sprites through the same
        // content store.
        Parallel.ForEach(sheets, names =>
        {
            using var sheet = SpriteSheets.Draw([.. names.Select(content.Sprite)]);
            Photographer.Save(sheet, folder, names.Key);
        });

        // Strips run to hundreds of pictures, so they are drawn only when asked for.
        var rigs = only.StartsWith("rigs", StringComparison.Ordinal) ? content.RigNames() : [];
        // Strips are named rigs/NAME, so the filter that looks for the pattern anywhere in a name
        // works as a prefix here: rigs/fo keeps rigs/fox.
        var pages = Discovery.All<IGalleryPage>().Select(page => (page.GetType().Name, (Action<IShots>)page.Play))
            .Concat(rigs.Select(rig => (Name: $"rigs/{rig}", (Action<IShots>)new RigStrips(rig).Play)))
            .Where(page => IsWanted(page.Name))
            .ToList();
        if (pages.Count + sheets.Count == 0)
            Console.Error.WriteLine($"error: no page or sheet matches \"{only}\"");

        var (screens, errors) = pages.Count > 0 ? Shoot(pages, folder, size) : (0, 0);
        // Pages that play without error but leave the count at zero are also a fault, unless a
        // sheet was drawn.
        return Report.Finish(new { screens, sheets = sheets.Count, errors }, foundFault: errors > 0 || screens + sheets.Count == 0);

        bool IsWanted(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);
    }

    private static (int Screens, int Errors) Shoot(List<(string Name, Action<IShots> Play)> pages, DirectoryInfo folder, ScreenSize size)
    {
        // Disposal runs in reverse order, so the photographer goes before the window and the
        // window before the display.
        using var display = VirtualDisplay.StartIfNeeded();
        using var window = new Window("Pebblemoor gallery", ScreenSize.Smallest, isHidden: true);
        using var photographer = new Photographer(folder, size);
        var errors = 0;
        foreach (var page in pages)
        {
            try
            {
                page.Play(photographer);
            }
            catch (Exception exception)
            {
                // The screens counted before the failure stay in the total, and the error alone
                // makes the command report a fault.
                errors++;
                Console.Error.WriteLine($"error: {page.Name}: {exception}");
            }
        }

        return (photographer.Count, errors);
    }
}
