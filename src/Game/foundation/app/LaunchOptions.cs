using Pebblemoor.Services.Links;
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Foundation.App;

/// <summary>How the game was asked to start. Any service may take it.</summary>
public sealed record LaunchOptions
{
    /// <summary>Where the game's files live; null for a game that must not touch the disk.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; }

    public bool IsDeveloper { get; init; }

    /// <summary>Straight into this level, with no film.</summary>
    public int? Level { get; init; }

    /// <summary>
    /// The town as the designers' editor: it starts from the design data alone and writes its changes into the design files. It runs on
    /// a profile of its own, in the folder <see cref="EditProfileFolder"/> of the data folder, and never reads or writes a player's save.
    /// </summary>
    public bool EditMode { get; init; }

    /// <summary>The edit mode's own profile, inside the data folder.</summary>
    public const string EditProfileFolder = "edit";

    /// <summary>The design data that the game reads, and that edit mode writes; the content folder beside the program when not given.
    /// </summary>
    public ContentStore? Content { get; init; }

    /// <summary>Whether a folder is edit mode's own profile, or no folder at all, as for a game that never touches the disk.</summary>
    public static bool IsEditProfile(string? folder) =>
        folder is null || Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) == EditProfileFolder;

    /// <summary>Straight onto the map, with no splash and no film.</summary>
    public bool SkipsOpening { get; init; }

    /// <summary>How the outside services behave, in place of the data folder's services.json.</summary>
    public ServiceSettings? Services { get; init; }

    /// <summary>What opens web pages; without one, none is opened.</summary>
    public IBrowser? Browser { get; init; }

    /// <summary>Runs after the game's own project installers, so that a test or tool can replace what they bound.</summary>
    public Action<Bindings>? Overrides { get; init; }

    /// <summary>Runs after the map scene's own installers at every visit of the map, so that a test or tool can add to it.</summary>
    public Action<Bindings>? MapScene { get; init; }
}
