using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tools;

/// <summary>
/// Watches the town's population after every frame: nothing out of the spawner's pool that none of its lists holds, no car or
/// character out while a building is held, and no walker on its way that stays on one spot.
/// </summary>
internal sealed class PopulationAudit(Tally tally)
{
    /// <summary>Far longer than a walker needs to leave a point on its path, however long the frames.</summary>
    private const double StuckSeconds = 5;

    private readonly Dictionary<Node, (Vector2 At, double Since)> _walkers = [];
    private Scene? _scene;
    private bool _noted;

    public void Audit(Scenery scenery, GameClock clock)
    {
        if (scenery.Scene != _scene)
        {
            (_scene, _noted) = (scenery.Scene, false);
            _walkers.Clear();
        }

        if (scenery.Town is null || scenery.Scene.Lookup<PopulationManager>() is not { } population)
            return;

        var pooled = population.Pooled;
        if (pooled.Unlisted != 0)
        {
            throw new FaultException(
                $"{pooled.Unlisted} of the population's objects are out of its pool and in none of its lists: {pooled}");
        }

        var (cars, people, _) = population.Out;
        if (scenery.Town.standedBuilding is not null && cars + people > 0)
            throw new FaultException($"{cars} cars and {people} characters are out while a building is held");
        FindStuckWalkers(population, clock.Time);
        if (population.IsSet && !_noted)
        {
            _noted = true;
            tally.Note("town populated");
        }
    }

    private void FindStuckWalkers(PopulationManager population, double now)
    {
        foreach (var entry in population.characters)
        {
            var walker = entry.SceneObject;
            if (!walker.IsActiveInTree || walker.Find<Seeker>() is not { } seeker || seeker.Direction == Vector2.Zero)
            {
                _walkers.Remove(walker);
                continue;
            }

            if (!_walkers.TryGetValue(walker, out var seen) || seen.At != walker.WorldPosition)
                _walkers[walker] = (walker.WorldPosition, now);
            else if (now - seen.Since > StuckSeconds)
                throw new FaultException($"The walker {entry.Tag} has walked on the spot at {seen.At} for {now - seen.Since:0.0} s");
        }

    }
}
