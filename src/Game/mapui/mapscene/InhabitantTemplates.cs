using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>What the spawner's pool makes for each tag of a walker, a car and a bird.</summary>
/// <remarks>Until the figures of the walkers, cars and birds are made here, a tag makes an empty node of its name, which the spawner
/// records and leaves alone.</remarks>
public static class InhabitantTemplates
{
    public static PopulationTemplates Pool { get; } = new(Empty, Empty, Empty);

    private static Node Empty(string tag) => new(tag);
}
