using System.Text;
using Autofac;

namespace Pebblemoor.Tests;

/// <summary>What a designer is told about bad data, what a picture's root says of it, and how files are shared between threads.</summary>
public sealed class ContentStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("""{ "Duration": "long" }""", "Duration")]
    [InlineData("""{ "Duration": 1, "Easing": "Wobbly" }""", "Easing")]
    [InlineData("""{ "Duration": 1, "Dilay": 2 }""", "Dilay")]
    [InlineData("""{ "Delay": 2 }""", "Duration")]
    public void BadDataNamesItsFileAndField(string json, string field)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "timing.json"), json);
        var error = Assert.Throws<ContentException>(() => new ContentStore(_folder.FullName).Load<AnimationConfig>("timing"));
        Assert.StartsWith("timing.json: ", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("data-draft=\"none\"", false)]
    [InlineData("data-draft=\"later\"", null)]
    public void APictureIsDraftedAheadUnlessItsRootSaysNone(string attribute, bool? hasDraft)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "art"));
        File.WriteAllText(Path.Combine(_folder.FullName, "art", "style.svg"), $"""<svg {attribute} viewBox="0 0 8 8"/>""");
        var content = new ContentStore(_folder.FullName);

        if (hasDraft is { } expected)
            Assert.Equal(expected, content.Sprite("style").HasDraft);
        else
            Assert.Contains("data-draft", Assert.Throws<ContentException>(() => content.Sprite("style")).Message);
    }

    [Fact]
    public void AWrittenFileIsLoadedAnewAndItsFoldersAreThisSystemsOwn()
    {
        var content = new ContentStore(_folder.FullName);
        content.WriteText("config/notes.json", """{ "Duration": 1 }""");
        Assert.Equal(1, content.Load<AnimationConfig>("config/notes").Duration);

        content.WriteText("config/notes.json", """{ "Duration": 2 }""");

        Assert.Equal(2, content.Load<AnimationConfig>("config/notes").Duration);
        Assert.Equal(Path.Combine(_folder.FullName, "config", "notes.json"), content.PathOf("/config/notes.json"));
        Assert.False(File.ReadAllBytes(content.PathOf("config/notes.json")).AsSpan().StartsWith([(byte)0xEF, (byte)0xBB, (byte)0xBF]));
    }

    [Fact]
    public async Task AFileThatTwoThreadsAskForAtOnceIsReadOnceAndOneThatFailedIsReadAgain()
    {
        var content = new ContentStore(_folder.FullName);
        content.WriteText("notes.txt", "kept");
        content.WriteText("torn.txt", "mended");
        var reads = 0;
        using var start = new Barrier(2);
        var loads = Enumerable.Range(0, 2).Select(_ => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return content.Load("notes.txt", text =>
                {
                    Interlocked.Increment(ref reads);
                    Thread.Sleep(100);
                    return new StringBuilder(text);
                });
            },
            TaskCreationOptions.LongRunning)).ToArray();

        var texts = await Task.WhenAll(loads);
        Assert.Same(texts[0], texts[1]);
        Assert.Equal(1, reads);

        var error = Assert.Throws<ContentException>(
            () => content.Load<StringBuilder>("torn.txt", _ => throw new FormatException("it is torn.")));
        Assert.Equal("torn.txt: it is torn.", error.Message);
        Assert.Equal("mended", content.Load("torn.txt", text => new StringBuilder(text)).ToString());
    }

    [Fact]
    public void TheRecordsOfAContainerAreItsOwnAndTheFirstThatCanNotBeReadFailsItWithItsFileAndField()
    {
        var content = new ContentStore(_folder.FullName);
        content.WriteText("config/timing.json", """{ "Duration": 2 }""");
        content.WriteText("config/names.json", """{ "title": "Pebblemoor" }""");
        content.WriteText("config/torn.json", """{ "Duration": "long" }""");
        content.WriteText("config/worse.json", "{");

        using var good = Start(bindings => bindings
            .Config<AnimationConfig>("config/timing")
            .Config<Dictionary<string, string>>("config/names"));
        var project = good.Stage.Scenes.Project;
        Assert.Empty(good.Log.Errors);
        Assert.Same(content.Load<AnimationConfig>("config/timing"), project.Container.Resolve<AnimationConfig>());
        Assert.Equal("Pebblemoor", project.Container.Resolve<Dictionary<string, string>>()["title"]);

        using var bad = Start(bindings => bindings
            .Config<AnimationConfig>("config/torn")
            .Config<Dictionary<string, string>>("config/worse"));
        Assert.False(bad.Stage.Scenes.Project.IsBuilt);
        Assert.StartsWith("config/torn.json: line 1, $.Duration: ", bad.Log.Errors[0]);
        Assert.DoesNotContain(bad.Log.Errors, error => error.Contains("worse", StringComparison.Ordinal));
        bad.Log.Errors.Clear();

        StageDriver Start(Action<Bindings> install)
        {
            var game = new RecordsDriver(content, install);
            game.Step();
            return game;
        }
    }

    private sealed class RecordsDriver(ContentStore content, Action<Bindings> install) : StageDriver(
        (preferences, log, clock) => new Stage(new StageOptions
        {
            Preferences = preferences,
            Logger = log,
            WallClock = clock,
            Content = content,
            InstallProject = install,
            Scenes = [new SceneDefinition("room", _ => { })],
        }),
        null,
        null);
}
