using Autofac;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Ground;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds who lives in the town to the map scene: the walkers' graph, the minds, the roster, the groups, the animals and the
/// spawner with its pool.</summary>
/// <remarks>
/// Bound after the town's world, which they stand on. None of them takes a step of the town's set-up: the spawner starts when the
/// road network has been built, which is after the building layer's set-up, and waits for the walkers' graph itself; the
/// enter-the-town sound plays after its first set-up, and the quests wait for its set-up-complete event. In edit mode it spawns
/// nothing.
/// </remarks>
public static class InhabitantsInstaller
{
    private const string PopulationFile = "config/town-population";

    private static readonly string[] MoverRigs = ["town/people/", "town/cars/", "town/birds/"];

    public static void InstallBindings(Bindings bindings) => bindings
        .Config<PopulationDesign>(PopulationFile)
        .Config<TownSeats>(TownSeats.File)
        .Config<TownAnimals>(TownAnimals.File)
        .Instance(new PopulationTemplates(Walker, CarTemplates.Make, Bird))
        .Single<Graph>()
        .Single<NavigationManager>()
        .Single<MindsController>()
        .Single<Benches>()
        .Single(context => new RoadAcquireManager(context.Resolve<Lazy<GroundLayer>>()))
        .Single<DatabaseCharacterProperties>()
        .Single<CharacterMindPlacement>()
        .Single<NewBuildingCharacterPlacement>()
        .Single<AnimalManager>()
        .Single<PopulationManager>();

    /// <summary>
    /// Reads the design files that these bindings and the walkers' graph take, and the rigs of the walkers, cars and birds in every
    /// skin, into the shared content, on any thread.
    /// </summary>
    /// <remarks>
    /// The first reading of each kind of record costs the map scene's set-up tens of milliseconds, on a returning player's first
    /// screen, where none of them is seen yet, and the spawner's first figures compile their rigs' skins before the first picture of a
    /// populated town; read ahead while the splash is up, the map finds them read. A file that can't be read fails the map when it
    /// loads, as before.
    /// </remarks>
    public static void ReadDesign(ContentStore content)
    {
        content.Load<PopulationDesign>(PopulationFile);
        content.Load<TownSeats>(TownSeats.File);
        content.Load<TownAnimals>(TownAnimals.File);
        content.Load<NavigationSettings>(NavigationSettings.File);
        foreach (var name in content.RigNames().Where(name => MoverRigs.Any(folder => name.StartsWith(folder, StringComparison.Ordinal))))
        {
            foreach (var skin in content.Rig(name).Skins)
                content.Rig(name, skin);
        }
    }

    /// <summary>A walker of the tag; a named character also carries its quest bubble.</summary>
    public static Node Walker(string tag)
    {
        var walker = CharacterTemplates.Make(tag);
        if (PopulationManager.FindType(tag) != CharacterType.None)
            walker.Attach(new QuestClient());
        return walker;
    }

    private static Node Bird(string tag) => BirdTemplates.Make(tag, CharacterTemplates.SavedPlayerName);
}
