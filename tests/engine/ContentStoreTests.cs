/*
 * Checks how a content store reads JSON records and SVG pictures from a folder, and how it writes
 * text files back. Each test has a temporary folder to itself, because xUnit makes a new instance
 * of the class for each case and Dispose deletes the folder after it. Errors are checked by their
 * message, which has to lead a designer to the file and the field.
 */
namespace Pebblemoor.Tests;

/// <summary>What a designer is told about bad data, and what a picture's root says of it.</summary>
public sealed class ContentStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The rows are, in turn, a value of the wrong type, an unknown name for a choice, a field that
    /// does not exist and a required field left out.
    /// </summary>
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

    /// <summary>
    /// A null stands for a value that must be refused: "later" is neither absent nor "none", so
    /// loading throws.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("data-draft=\"none\"", false)]
    [InlineData("data-draft=\"later\"", null)]
    public void APictureIsDraftedAheadUnlessItsRootSaysNone(string attribute, bool? hasDraft)
    {
        // Sprite takes the bare name "style" and finds it in the art folder, so the file has to
        // lie there.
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

        // The record was loaded once already, so this write must make the store forget it, or the
        // next Load would still give 1.
        content.WriteText("config/notes.json", """{ "Duration": 2 }""");

        Assert.Equal(2, content.Load<AnimationConfig>("config/notes").Duration);
        Assert.Equal(Path.Combine(_folder.FullName, "config", "notes.json"), content.PathOf("/config/notes.json"));
        // These three bytes are the UTF-8 byte order mark, which WriteText must leave out.
        Assert.False(File.ReadAllBytes(content.PathOf("config/notes.json")).AsSpan().StartsWith([(byte)0xEF, (byte)0xBB, (byte)0xBF]));
    }
}
