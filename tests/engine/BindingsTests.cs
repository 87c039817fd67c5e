/*
 * Checks how the records that a project asks for are read from JSON files while its container is
 * being built, and what becomes of the container when a file is bad. Each test writes its files to
 * a temporary folder and then calls Start, which makes a stage over that folder and runs one tick.
 * The files must be written before Start, since the records are read within it. The tests then
 * look at the container and at the errors in the shared log.
 */
using Autofac;

namespace Pebblemoor.Tests;

/// <summary>The records that a container reads from the content folder, side by side, before it is built.</summary>
public sealed class BindingsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EveryRecordIsReadBeforeTheContainerIsBuiltAndEachIsOneInstance()
    {
        for (var i = 0; i < 20; i++)
            Write($"timing{i}", $$"""{ "Duration": {{i}} }""");
        using var stage = Start(project =>
        {
            for (var i = 0; i < 20; i++)
                project.Config<AnimationConfig>($"timing{i}");
            // Autofac resolves the sequence in the order of registration, so position 7 in the
            // list stands for timing7.
            project.Builder.Register(context => context.Resolve<IEnumerable<AnimationConfig>>().ToList()).SingleInstance();
        });

        Assert.Empty(_log.Errors);
        var records = stage.Scenes.Project.Container.Resolve<List<AnimationConfig>>();
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (float)i), records.Select(record => record.Duration));
        // The store must hand out the very object that the container holds, not an equal copy read
        // a second time.
        Assert.Same(stage.Content.Load<AnimationConfig>("timing7"), records[7]);
    }

    [Fact]
    public void TheFirstFileInBindingOrderThatCannotBeReadStopsTheContainer()
    {
        Write("good", """{ "Duration": 1 }""");
        Write("bad", """{ "Duration": "long" }""");
        Write("worse", """{ "Dilay": 2 }""");

        using var stage = Start(project =>
            project.Config<AnimationConfig>("good").Config<AnimationConfig>("bad").Config<AnimationConfig>("worse"));

        Assert.False(stage.Scenes.Project.IsBuilt);
        Assert.Contains("bad.json: ", _log.Errors[0]);
        // Both later files are bad, but only the first in binding order may be reported, however
        // the reads overlap.
        Assert.DoesNotContain(_log.Errors, error => error.Contains("worse.json", StringComparison.Ordinal));
        _log.Errors.Clear();
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(_folder.FullName, name + ".json"), json);

    private Stage Start(Action<Bindings> install)
    {
        var stage = new Stage(new StageOptions
        {
            Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
            Logger = _log,
            Content = new ContentStore(_folder.FullName),
            InstallProject = install,
            Scenes = [new SceneDefinition("First", _ => { })],
        });
        // By the end of this tick the container is either built or refused, so callers can check
        // it at once.
        stage.Tick(1 / 60f);
        return stage;
    }
}
