namespace Pebblemoor.Town.World.Xp;

/// <summary>Orders (level, value) pairs by level, lowest first.</summary>
public sealed class XpLevelComparator : IComparer<KeyValuePair<int, int>>
{
    public int Compare(KeyValuePair<int, int> x, KeyValuePair<int, int> y) => x.Key.CompareTo(y.Key);
}
