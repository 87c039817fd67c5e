namespace Pebblemoor.Tools;

/// <summary>Finds the commands, checks and gallery pages, so that adding one takes only its own file.</summary>
public static class Discovery
{
    /// <summary>A new instance of every class of the tools that is a <typeparamref name="T"/>, in order of name.</summary>
    public static IReadOnlyList<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
