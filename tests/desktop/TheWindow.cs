namespace Pebblemoor.Tests;

/// <summary>The tests that open this process's one window, which take turns with it.</summary>
[CollectionDefinition(Name)]
public sealed class TheWindow
{
    public const string Name = "The process's one window";
}
