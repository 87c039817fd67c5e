namespace Pebblemoor.Foundation.App;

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

    /// <summary>Picks as <see cref="Random{T}"/> does, and takes that element out of the list.</summary>
    public static T TakeRandom<T>(this List<T> list)
    {
        var taken = Random(list);
        list.Remove(taken);
        return taken;
    }
}
