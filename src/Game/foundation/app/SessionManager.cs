/*
 * Settles an unfinished level through one check that runs twice: on quitting, and on waking for a
 * run that ended without a quit. The HasStartedLevel flag in the saved progress decides whether
 * there is anything to charge.
 */
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.App;

/// <summary>Counts a level that was under way when the game was closed, or killed, as lost.</summary>
public sealed class SessionManager(
    PreferencesManager preferencesManager,
    LifeManager lifeManager,
    ParrotProgressionEventManager parrotProgressionEventManager) : Component
{
    public void CheckOnLevelForceExit()
    {
        var progress = preferencesManager.CoreGameData;
        if (!progress.HasStartedLevel)
            return;

        // Clearing the flag makes the charge happen once: after a quit, the next start finds
        // nothing to do.
        progress.HasStartedLevel = false;
        lifeManager.ConsumeLife();
        progress.LoseCountInCurrentLevel++;
        parrotProgressionEventManager.DecrementStep();
    }

    protected override void Awake()
    {
        Stage.Settings.SleepTimeout = ApplicationSettings.NeverSleep;
        CheckOnLevelForceExit();
    }

    protected override void OnQuit() => CheckOnLevelForceExit();
}
