namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>One value that a source declares for a parameter of the comparator: which parameter, where in its tuple, and the value.
/// </summary>
public readonly record struct ValueDeclerator<T>(int paramId, int index, T value)
    where T : IComparable<T>;
