namespace Pebblemoor.MapUI.PreLevel;

/// <summary>What the pre-level popup tells the town's tutorials and asks of them: found in the map scene, absent in a level.</summary>
public interface IPreLevelTutorials
{
    /// <summary>The map scene's tutorials; null where there are none.</summary>
    static IPreLevelTutorials? Instance => Stage.Current.Scenes.Scene.Lookup<IPreLevelTutorials>();

    /// <summary>The first-run tutorial leads the player to this popup's play button.</summary>
    bool FirstRunTutorialStarted { get; }

    /// <summary>Play was pressed during the first-run tutorial: it is done.</summary>
    void FinishFirstRun();

    /// <summary>The popup's power-up buttons, at which the hints point.</summary>
    void RegisterPowerUps(Button bomb, Button rainbow, Button doubleRocket);

    /// <summary>Starts the hints due at this level, bomb, rainbow, then double rocket, each once it has not been pressed before.
    /// </summary>
    void StartPowerUpHints(int currentLevel);

    /// <summary>The popup has begun to close, by whatever way: a hint still up goes with it, and counts as not seen.</summary>
    void PreLevelPopupClosing();
}
