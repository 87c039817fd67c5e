namespace Pebblemoor.CoreGame.Board;

/// <summary>Takes a game that was started for one level straight into it.</summary>
public sealed class LevelLaunch(
    LaunchOptions launch,
    LevelModelManager levelModelManager,
    PreferencesManager preferencesManager,
    GameStateManager gameStateManager,
    SceneManager scenes) : IInitializable
{
    public void Initialize()
    {
        if (launch.Level is not { } number)
            return;
        if (levelModelManager.GetLevelModel(number) is null)
        {
            Log.Error($"There is no level {number}.");
            scenes.Load(nameof(GameScene.MainWorld));
            return;
        }

        preferencesManager.CoreGameData.CurrentLevel = number;
        preferencesManager.CoreGameData.TutorialLevelNumber = number - 1;
        gameStateManager.ChangeState(Pebblemoor.GameState.CoreGame);
    }
}
