namespace Pebblemoor;

/// <summary>The game's one random pick.</summary>
public static class Utils
{
    /// <summary>One element, each as likely as the next. The only element of a list is returned without a draw.</summary>
    public static T Random<T>(this IReadOnlyList<T> list) => list.Count switch
    {
        0 => throw new IndexOutOfRangeException("List needs at least one entry to call Random()"),
        1 => list[0],
        _ => list[Dice.Rules.Next(list.Count)],
    };
}
