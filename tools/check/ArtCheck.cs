/*
 * Examines each SVG in two ways: as XML, for refused elements, repeated ids and references that
 * lead nowhere, and as a small drawing, to see whether anything is painted. FindProblems yields
 * its findings lazily, so Run turns them into a list inside Try, where a failure to parse or draw
 * is caught.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pebblemoor.Tools;

/// <summary>Every sprite loads, stands alone, keeps to the parts of SVG that paint quickly, and shows something.</summary>
public sealed partial class ArtCheck : IContentCheck
{
    public string Subject => "the art";

    private const int ProofSide = 64;

    private static readonly string[] Refused = ["text", "image", "style", "filter", "script", "foreignObject"];

    public void Run(ContentStore content, CheckReport report)
    {
        foreach (var name in content.List("art", ".svg"))
        {
            var file = $"art/{name}.svg";
            report.Count("sprites");
            report.Try(file, () => FindProblems(content.Sprite(name)).Distinct().ToList().ForEach(problem => report.Error(file, problem)));
        }
    }

    private static IEnumerable<string> FindProblems(SpriteAsset sprite)
    {
        var elements = XDocument.Load(sprite.Path).Descendants().ToList();
        // Intersect names each refused element once, however often the file uses it.
        foreach (var name in elements.Select(element => element.Name.LocalName).Intersect(Refused))
            yield return $"<{name}> is not allowed";

        // The # makes the ids comparable with references as they are written, such as "#a" in an
        // href or in url(#a).
        var ids = elements.Attributes("id").Select(id => "#" + id.Value).ToList();
        foreach (var (id, _) in ids.CountBy(id => id).Where(uses => uses.Value > 1))
            yield return $"{id} is defined twice";
        foreach (var target in elements.Attributes().Select(TargetOf).OfType<string>().Except(ids))
            yield return $"{target} is not defined in this file";

        using var proof = Pixmap.Of(new SvgPicture(sprite), ProofSide, ProofSide);
        if (!proof.Pixels.ContainsAnyExcept(0u))
            yield return "nothing of it is visible";
    }

    /// <summary>
    /// An href counts with its whole value, whatever its namespace, so one that leads out of the
    /// file is reported as undefined.
    /// </summary>
    private static string? TargetOf(XAttribute attribute) => attribute.Name.LocalName == "href"
        ? attribute.Value
        : Url().Match(attribute.Value) is { Success: true } url ? url.Groups[1].Value : null;

    [GeneratedRegex(@"url\((.*?)\)")]
    private static partial Regex Url();
}
