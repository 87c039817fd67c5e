/*
 * Loads the level's scene on entry and sets the level's fixed time step; leaving puts the map's
 * step back and has unopened treasure granted. A retry re-enters this state, so it goes through
 * both.
 */
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Loading;

namespace Pebblemoor.Foundation.States;

/// <summary>The player is in a level.</summary>
public sealed class CoreGameState(
    SceneLoadingController.Factory sceneLoadingFactory,
    IslandTreasureManager islandTreasureManager,
    ApplicationSettings settings) : IStateEntity
{
    private const float FixedStepInLevel = 0.5f;
    private const float FixedStepOnMap = 10;

    public void Initialize()
    {
        sceneLoadingFactory.Create(GameScene.CoreGame);
        settings.FixedTimeStep = FixedStepInLevel;
    }

    public void Dispose()
    {
        settings.FixedTimeStep = FixedStepOnMap;
        islandTreasureManager.GrantUnopenedTreasure();
    }
}
