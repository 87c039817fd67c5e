/*
 * Goes through the JSON files of the text folder and checks each key's text, for being blank and
 * for Arabic letters that look like Persian ones.
 */
namespace Pebblemoor.Tools;

/// <summary>Every text file loads, and its texts say something, with the Persian forms of the letters.</summary>
public sealed class TextCheck : IContentCheck
{
    public string Subject => "the texts";

    /// <summary>
    /// Two Arabic letters, ي and ى, answer to the one Persian ی, so each has its own pair.
    /// </summary>
    private static readonly (char Arabic, char Persian)[] Lookalikes = [('ي', 'ی'), ('ى', 'ی'), ('ك', 'ک')];

    public void Run(ContentStore content, CheckReport report)
    {
        foreach (var area in content.List("text", ".json"))
        {
            var file = $"text/{area}.json";
            report.Try(file, () => Check(file, content.Load<Dictionary<string, string>>($"text/{area}"), report));
        }
    }

    private static void Check(string file, Dictionary<string, string> texts, CheckReport report)
    {
        report.Count("texts", texts.Count);
        foreach (var (key, text) in texts)
        {
            if (string.IsNullOrWhiteSpace(text))
                report.Error(file, $"\"{key}\" has no text");
            // A null text was reported above and is passed over here; a letter is reported once
            // per text, however often it occurs.
            foreach (var (arabic, persian) in Lookalikes.Where(letter => text?.Contains(letter.Arabic) == true))
                report.Error(file, $"\"{key}\" has the Arabic {arabic} where Persian writes {persian}");
        }
    }
}
