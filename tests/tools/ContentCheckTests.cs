namespace Pebblemoor.Tests;

/// <summary>The content checks name the file and the fault.</summary>
public sealed class ContentCheckTests
{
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
        new ArtCheck().Run(content, report);
        new TextCheck().Run(content, report);
        folder.Delete(recursive: true);

        var error = Assert.Single(report.Errors);
        Assert.StartsWith(file, error);
        Assert.Contains(problem, error);
    }
}
