using Autofac;
using Pebblemoor.Board.Levels;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Board.Wiring;

/// <summary>What the developer options work with, and the jump into any level.</summary>
public sealed class DebuggerManager(
    GameStateManager gameStateManager,
    LevelModelManager levelModelManager,
    PreferencesManager preferencesManager,
    OfferManager offerManager,
    LifeManager lifeManager)
{
    public LevelModelManager LevelModelManager => levelModelManager;
    public PreferencesManager PreferencesManager => preferencesManager;
    public OfferManager OfferManager => offerManager;
    public LifeManager LifeManager => lifeManager;

    public static DebuggerManager GetInstance() => Stage.Current.Scenes.Project.Container.Resolve<DebuggerManager>();

    /// <summary>Makes this the current level and enters it; a level that does not exist changes nothing.</summary>
    /// <returns>Whether the level exists.</returns>
    public bool LoadLevel(int levelNumber)
    {
        if (levelModelManager.GetLevelModel(levelNumber) is null)
            return false;

        preferencesManager.CoreGameData.CurrentLevel = levelNumber;
        preferencesManager.CoreGameData.TutorialLevelNumber = levelNumber - 1;
        gameStateManager.ChangeState(GameState.CoreGame);
        return true;
    }

    /// <summary>As <see cref="LoadLevel"/>, and the town, while its scene is still loaded, is brought to that level's progress; from
    /// any other scene the town stays as it is.</summary>
    public void LoadLevelAndUpdateMeta(int levelNumber)
    {
        Log.Info($"LoadLevelAndUpdateMeta: {levelNumber}");
        LoadLevel(levelNumber);
        ITownProgress.Instance?.Setup(levelNumber);
    }
}
