/*
 * Runs the content checks on small made-up content and reads the result from a CheckReport. The
 * first test writes one faulty file into a temporary folder and expects one error that names it;
 * the second fills a report by hand to check its closing sentence.
 */
namespace Pebblemoor.Tests;

/// <summary>The content checks name the file and the fault.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// A constant, so that the attributes can build on it. The visible area runs from 0 to 8: a
    /// circle of radius 4 around x = 99 lies wholly outside.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">""";

    [Theory]
    [InlineData("art/a.svg", Svg + """<circle r="4" fill="url(#gone) red"/></svg>""", "#gone is not defined")]
    [InlineData("art/a.svg", Svg + """<circle r="4"/><filter/></svg>""", "<filter> is not allowed")]
    [InlineData("art/a.svg", Svg + """<circle r="4" cx="99"/></svg>""", "nothing of it is visible")]
    [InlineData("art/a.svg", Svg + "<g></svg>", "does not match")]
    [InlineData("text/a.json", """{ "play": "بازي" }""", "\"play\" has the Arabic ي")]
    [InlineData("text/a.json", """{ "play": "" }""", "\"play\" has no text")]
    public void AFaultIsReported(string file, string text, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-");
        folder.CreateSubdirectory(Path.GetDirectoryName(file)!);
        var content = new ContentStore(folder.FullName);
        File.WriteAllText(content.PathOf(file), text);

        var report = new CheckReport();
        // Both checks run for every case, so the one that the file does not concern must stay
        // silent for Assert.Single to hold.
        new ArtCheck().Run(content, report);
        new TextCheck().Run(content, report);
        // Deleted before the assertions, so that a failed one leaves no folder behind.
        folder.Delete(recursive: true);

        var error = Assert.Single(report.Errors);
        Assert.StartsWith(file, error);
        Assert.Contains(problem, error);
        Assert.EndsWith(": 1 error, above.", report.Summary());
    }

    [Fact]
    public void TheCheckEndsWithOneSentenceOfWhatItLookedAtAndWhatItFound()
    {
        var report = new CheckReport();
        report.Count("texts", 1200);
        report.Count("sounds", 2);
        // Levels are named even though none were counted, and large numbers get a thousands
        // separator.
        Assert.Equal("Checked 0 levels, 1,200 texts and 2 sounds: no errors.", report.Summary());

        report.Error("text/a.json", "one");
        report.Error("text/b.json", "two");
        Assert.Equal("Checked 0 levels, 1,200 texts and 2 sounds: 2 errors, above.", report.Summary());
    }
}
