using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.Guidance.Tutorials;

/// <summary>Which of the town's numbered tutorials the player has finished, saved under "user-Tutorial".</summary>
public sealed class DatabaseTutorial(PreferencesManager preferences) : Component
{
    public const string _preferenceKey = "user-Tutorial";

    /// <summary>The map scene's record; null in any other scene.</summary>
    public static DatabaseTutorial? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseTutorial>();

    public bool IsDone(int level) => throw new NotImplementedException(preferences.ToString());

    public void AddDone(int level) => throw new NotImplementedException();
}
