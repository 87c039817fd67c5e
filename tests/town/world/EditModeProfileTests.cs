using Autofac;

namespace Pebblemoor.Tests;

/// <summary>Edit mode starts the town from the design data alone on a profile of its own: it empties that profile's store, and a
/// player's save beside it stays as it was, to the byte.</summary>
public sealed class EditModeProfileTests
{
    private static readonly LaunchOptions Editing = new() { IsDeveloper = true, EditMode = true };

    /// <summary>A profile that has been played on gives the same start as a new one.</summary>
    [Fact]
    public void EditModeStartsFromAnEmptyStore()
    {
        using var player = MapPlayer.Start(5, game => game.Owned().Coins = 9999);
        player.Step();
        Assert.Contains(ForegroundDatabase._unitKey, player.Storage.Read().Keys);

        using var played = OnEditedMap(new GameDriver(Editing, player.Storage.Copy()));
        using var fresh = OnEditedMap(new GameDriver(Editing));

        var (a, b) = (fresh.Storage.Read(), played.Storage.Read());
        var differing = a.Keys.Union(b.Keys).Where(key => !a.TryGetValue(key, out var x) || !b.TryGetValue(key, out var y) || !x.Equals(y));
        Assert.Equal(a.Keys.Order(), b.Keys.Order());

        // Each start draws a device id of its own, and the older gold is sealed with it.
        Assert.Subset(new HashSet<string> { "DeviceId", "user-Gold", "user-Gold_encryption_check" }, differing.ToHashSet());
        Assert.Equal(210, played.Owned().Coins);
    }

    /// <summary>The data folder of a player who has played, and edit mode started from it as the command line does, in its "edit".
    /// </summary>
    [Fact]
    public void EditModeBesideAPlayersSaveLeavesEveryFileOfItAsItWas()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-edit-").FullName;
        try
        {
            PlayOnDisk(new LaunchOptions { DataFolder = folder, SkipsOpening = true }, Spend);
            var before = Files(folder);

            var profile = Path.Combine(folder, LaunchOptions.EditProfileFolder);
            PlayOnDisk(Editing with { DataFolder = profile, SkipsOpening = true });

            Assert.Equal(before, Files(folder));
            Assert.True(File.Exists(Path.Combine(profile, FilePreferenceStorage.FileName)));
            var edited = File.ReadAllText(Path.Combine(profile, FilePreferenceStorage.FileName));
            Assert.DoesNotContain("9999", edited, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Edit mode handed a player's own folder, as no command line does, deletes nothing of it and says why.</summary>
    [Fact]
    public void EditModeOnAFolderThatIsNoEditProfileDeletesNothing()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-edit-").FullName;
        try
        {
            PlayOnDisk(new LaunchOptions { DataFolder = folder, SkipsOpening = true }, Spend);

            var log = PlayOnDisk(Editing with { DataFolder = folder, SkipsOpening = true }, expectsErrors: true);

            Assert.Contains(log.Errors, error => error.Contains("not an edit profile", StringComparison.Ordinal));
            Assert.Contains("9999", File.ReadAllText(Path.Combine(folder, FilePreferenceStorage.FileName)), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>An edit-mode game whose map scene is made and its stores loaded, before the town sets itself up.</summary>
    /// <remarks>As it sets up, the town in edit mode draws every area's buildings into the design records and writes the designers'
    /// table of areas under content/, which a test must not change.</remarks>
    private static GameDriver OnEditedMap(GameDriver game)
    {
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.MainWorld) && !game.Stage.Scenes.IsLoading);
        Assert.DoesNotContain("zones", TownWiring.Instance?.Setup.Done ?? []);
        return game;
    }

    /// <summary>The game on a folder of its own, as the desktop plays it, up to the map; then <paramref name="play"/>, and a quit. In
    /// edit mode it quits as soon as the map is made, as <see cref="OnEditedMap"/> does.</summary>
    private static RecordingLog PlayOnDisk(LaunchOptions launch, Action<Stage>? play = null, bool expectsErrors = false)
    {
        var log = new RecordingLog();
        using (var preferences = new PreferenceStore(new FilePreferenceStorage(launch.DataFolder!, trouble => log.Errors.Add(trouble))))
        {
            using var stage = PebblemoorGame.Start(launch, preferences, log, new FakeWallClock());
            for (var frame = 0; frame < 600 && !IsOnMap(stage); frame++)
                stage.Tick(1 / 60f);
            Assert.Equal(nameof(GameScene.MainWorld), stage.Scenes.Scene.Name);
            if (!launch.EditMode)
            {
                for (var frame = 0; frame < 60; frame++)
                    stage.Tick(1 / 60f);
                play?.Invoke(stage);
                stage.Tick(1 / 60f);
            }
        }

        if (!expectsErrors)
            Assert.Empty(log.Errors);
        return log;
    }

    private static bool IsOnMap(Stage stage) => stage.Scenes.Scene.Name == nameof(GameScene.MainWorld) && !stage.Scenes.IsLoading;

    private static void Spend(Stage stage) => stage.Scenes.Project.Container.Resolve<PreferencesManager>().ResourcesData.Coins = 9999;

    private static Dictionary<string, byte[]> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Where(path => !Path.GetRelativePath(folder, path).StartsWith(LaunchOptions.EditProfileFolder + Path.DirectorySeparatorChar,
            StringComparison.Ordinal))
        .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
}
