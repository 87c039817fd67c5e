/*
 * Turns the text of a size option into a checked width and height: the option's parser hands its
 * token to Parse, and a null from there becomes a command-line error.
 */
using System.CommandLine;

namespace Pebblemoor.Desktop;

/// <summary>The size of a window or a screenshot, in pixels.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public static ScreenSize Smallest => new(320, 180);

    public static ScreenSize Largest => new(7680, 4320);

    /// <summary>The command line's <c>--size WxH</c>.</summary>
    public static Option<ScreenSize> CreateOption(string description, ScreenSize standard) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => standard,
        CustomParser = result =>
        {
            if (Parse(result.Tokens[0].Value) is { } size)
                return size;
            result.AddError($"--size takes a width and a height from {Smallest} to {Largest}, such as {standard}.");
            return standard;
        },
    };

    /// <summary>
    /// Writes the form that Parse reads, so the limits and example in the error can be typed as
    /// shown.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";

    /// <summary>
    /// Limits are inclusive and each side is checked alone, so 320x4320 passes; 1280X720 and
    /// 1280x720x2 give null, as they don't split into two at a small x.
    /// </summary>
    private static ScreenSize? Parse(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width >= Smallest.Width && height >= Smallest.Height && width <= Largest.Width && height <= Largest.Height
            ? new ScreenSize(width, height)
            : null;
}
