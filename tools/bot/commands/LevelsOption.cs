/*
 * Turns the text after --levels into an ascending array of distinct level numbers. Parse stops at
 * the first range that does not read, or at the first number without a level in the content store,
 * and its local Refuse records the error and returns an empty array.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pebblemoor.Tools;

/// <summary>The <c>--levels</c> of a command: numbers and ranges such as "1-30,41".</summary>
public sealed class LevelsOption : Option<int[]>
{
    public LevelsOption()
        : base("--levels")
    {
        Description = "Numbers and ranges, such as 1-30,41. All levels when left out.";
        HelpName = "A-B";
        Arity = ArgumentArity.ExactlyOne;
        CustomParser = Parse;
    }

    private static bool Exists(int number) => ContentStore.Default.Exists(LevelFiles.FileOf(number));

    private static int[] Parse(ArgumentResult argument)
    {
        var numbers = new SortedSet<int>();
        foreach (var range in argument.Tokens[0].Value.Split(','))
        {
            // A single number has no dash, so both ends are the same part: "41" runs from 41 to
            // 41, and "1-30" from 1 to 30.
            var ends = range.Split('-', 2);
            if (!int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last) || first > last)
                return Refuse($"\"{range}\" is neither a level nor a range such as 1-30.");

            for (var number = first; number <= last; number++)
            {
                if (!Exists(number))
                    return Refuse($"There is no level {number}.");
                // The set drops repeats and sorts, so "5,1-3,2" gives 1, 2, 3, 5.
                numbers.Add(number);
            }
        }

        return [.. numbers];

        int[] Refuse(string reason)
        {
            argument.AddError(reason);
            return [];
        }
    }
}
