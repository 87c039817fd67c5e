using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;

namespace Pebblemoor.Board.Levels;

/// <summary>Turns the text of a level file into its <see cref="LevelModel"/>; docs/levels.md describes the format.</summary>
public sealed class LevelReader(Items items, LevelDefaults defaults)
{
    /// <summary>No board is wider or taller than this many cells.</summary>
    public const int MaxSize = 100;

    /// <exception cref="FormatException">The text is not a level; the message names the line.</exception>
    public LevelModel Read(string text, int levelNumber)
    {
        var statements = new List<Statement>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var content = line.Split('#', 2)[0].TrimEnd();
            if (content.Length == 0)
                continue;
            var words = new Words(index + 1, content);
            if (!char.IsWhiteSpace(content[0]))
                statements.Add(new Statement(words.Word(), words, []));
            else if (statements.Count > 0)
                statements[^1].Body.Add(words);
            else
                throw words.Error("an indented line needs a statement above it");
        }

        return new LevelDraft(items, defaults, levelNumber).Build(statements, new Words(1, ""));
    }
}

/// <summary>A line of a level file that starts at the margin, with the indented lines under it.</summary>
internal sealed record Statement(string Keyword, Words Words, List<Words> Body);
