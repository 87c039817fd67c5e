namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>The developer console's button that opens the value comparator.</summary>
public sealed class ComparatorOptions(ValueComparator comparator) : IDeveloperOptions
{
    [DeveloperOption("Comparator", 0)]
    public void Compare() => comparator.Show();
}
