namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>How many cars, passers-by and named characters the town has, by the size of its road networks, and from which templates.
/// </summary>
public sealed record PopulationDesign
{
    /// <summary>Cars per tile of a car-road network, truncated; below 1, so that a car has room to move.</summary>
    public required float CarRatio { get; init; }

    /// <summary>Passers-by drawn per tile of a walkway network, rounded to the nearest (a half to the even one).</summary>
    public required float PeopleRatio { get; init; }

    /// <summary>Named characters per tile of a walkway network, rounded as the passers-by are.</summary>
    public required float NecessaryPeopleRatio { get; init; }

    /// <summary>The pool tags of the cars, each as likely.</summary>
    public required IReadOnlyList<string> CarTags { get; init; }

    /// <summary>The pool tags of the passers-by, each spawned at most once.</summary>
    public required IReadOnlyList<string> CharactersTag { get; init; }

    /// <summary>The names of the nodes that the spawned cars, people and birds are put under.</summary>
    public required PopulationParents Parents { get; init; }
}

/// <summary>The names of the nodes under which the spawned inhabitants stand.</summary>
public sealed record PopulationParents(string Cars, string People, string Birds);
