using System.Text;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.World.Helpers;

/// <summary>Small helpers of the town: sorting a whole view, times and coloured text, wrapping Persian lines, and a few conversions.
/// </summary>
public static class PracticalFunctions
{
    private static readonly (Color Color, string Name)[] ColorNames =
    [
        (new Color(0, 0, 1), "blue"),
        (new Color(1, 0, 0), "red"),
        (new Color(0, 1, 0), "green"),
        (new Color(1, 0.921568632f, 0.015686275f), "yellow"),
        (Color.White, "white"),
    ];

    /// <summary>Puts every sprite and rig of the view, hidden ones too, on the layer, each keeping its order.</summary>
    public static void ChangeSortingLayer(Node obj, SortingLayer newSortingLayer) => Sort(obj, newSortingLayer, null);

    /// <summary>Puts every sprite and rig of the view, hidden ones too, at one place of the layer.</summary>
    public static void ChangeSortingLayer(Node obj, SortingLayer newSortingLayer, int sortingOrder) =>
        Sort(obj, newSortingLayer, sortingOrder);

    /// <summary>"1 Day", "1h 30m", "1m 15s" or "42S": the largest unit that the time fills, and the next one below it.</summary>
    public static string GetTimeString(TimeSpan time)
    {
        var (days, hours) = ((long)time.TotalDays, (long)time.TotalHours);
        var (minutes, seconds) = ((long)time.TotalMinutes, (long)time.TotalSeconds);
        if (days >= 1)
            return $"{days} Day";
        if (hours >= 1)
            return time.Minutes > 0 ? $"{hours}h {time.Minutes}m" : $"{hours}h";
        if (minutes >= 1)
            return time.Seconds > 0 ? $"{minutes}m {time.Seconds}s" : $"{minutes}m";
        return $"{seconds}S";
    }

    public static string GetTimeString(int seconds) => GetTimeString(TimeSpan.FromSeconds(seconds));

    /// <summary>The text in a colour tag, named for the five plain colours and "black" for any other.</summary>
    public static string RichColoredText(string text, Color color)
    {
        var name = ColorNames.FirstOrDefault(entry => entry.Color == color).Name ?? "black";
        return $"<color={name}>{text}</color>";
    }

    /// <summary>Breaks a text into lines of about <paramref name="charsPerLine"/> characters, at the blanks.</summary>
    /// <remarks>
    /// A line is closed as soon as it and the word being read reach the length; the word goes on to the next line. The lines stay in
    /// the order in which they are read: the typesetter lays each of them out from the right when it is drawn.
    /// </remarks>
    public static string MultipleLinePersianString(string nonBidiStr, int charsPerLine)
    {
        var (result, line, word) = (new StringBuilder(), new StringBuilder(), new StringBuilder());
        foreach (var character in nonBidiStr)
        {
            if (character == ' ')
            {
                line.Append(word).Append(' ');
                word.Clear();
            }
            else
            {
                word.Append(character);
            }

            if (line.Length + word.Length >= charsPerLine)
            {
                result.Append(line).Append('\n');
                line.Clear();
            }
        }

        return result.Append(line).Append(word).ToString();
    }

    public static string EncodeString(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    public static string DecodeString(string str) => Encoding.UTF8.GetString(Convert.FromBase64String(str));

    /// <summary>A blank before every capital: "HammerBooster" gives "Hammer Booster".</summary>
    public static string SplitCamelCase(string input)
    {
        var split = new StringBuilder();
        foreach (var character in input)
        {
            if (character is >= 'A' and <= 'Z')
                split.Append(' ');
            split.Append(character);
        }

        return split.ToString().Trim();
    }

    /// <summary>A point of the world in the units of an interface rectangle, from its middle, as the camera shows it.</summary>
    public static Vector2 WorldSpaceToCanvasSpace(Camera camera, Vector2 worldPos, Node canvasRect)
    {
        var viewport = camera.WorldToScreen(worldPos) / Screen.Size + new Vector2(0.5f);
        return viewport * canvasRect.Size - canvasRect.Size / 2;
    }

    /// <summary>The lower left corner of what the scene's camera shows.</summary>
    public static Vector2 GetOrthographicMainCameraBoundryInWorldSpace()
    {
        var camera = Stage.Current.Camera;
        return camera.Position - camera.HalfSize;
    }

    /// <summary>The turn the other way round; <paramref name="multiplier"/> is not used.</summary>
    public static float QuaternionMultiplication(float src, int multiplier) => -src;

    /// <summary>Logs the names from the root down to the node.</summary>
    public static void PrintSceneObjectHierarchy(Node obj)
    {
        var names = new List<string>();
        for (var node = obj; node is not null; node = node.Parent)
            names.Insert(0, node.Name);
        Log.Info(" -> " + string.Join(" -> ", names));
    }

    /// <summary>The method that called the one that asks, read from the stack; empty when the stack is shallower.</summary>
    public static string CalledFunction()
    {
        var pieces = Environment.StackTrace.Split(" at ");
        if (pieces.Length < 5)
            return "";

        var piece = pieces[4];
        var end = piece.IndexOf(" in ", StringComparison.Ordinal);
        return end < 0 ? piece : piece[..end];
    }

    private static void Sort(Node obj, SortingLayer layer, int? order)
    {
        foreach (var sprite in obj.FindAll<Sprite>())
            sprite.Sorting = new Sorting(layer, order ?? sprite.EffectiveSorting.Order);
        foreach (var skeleton in obj.FindAll<SkeletonController>())
        {
            skeleton.ChangeSortingLayer(layer);
            if (order is { } value)
                skeleton.ChangeSortingOrder(value);
        }
    }
}
