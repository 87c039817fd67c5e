using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.Guidance.Scenes;

/// <summary>Which story scenes have played: those of the zones under "user-Scenario", the numbered ones under
/// "user-Scenario-Not-Zone".</summary>
public sealed class ScenarioDatabase(PreferencesManager preferences) : Component
{
    public const string _preferenceKey = "user-Scenario";
    public const string _preferenceKeyScenario = "user-Scenario-Not-Zone";

    /// <summary>The two birds' scene.</summary>
    public const int RuzoZideScenarioNumber = 200;

    /// <summary>The map scene's record; null in any other scene.</summary>
    public static ScenarioDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<ScenarioDatabase>();

    public bool IsDone(int zone) => throw new NotImplementedException(preferences.ToString());

    public void AddDone(int zone) => throw new NotImplementedException();

    public bool IsDoneScenario(int scenario) => throw new NotImplementedException();

    public void AddDoneScenario(int scenario) => throw new NotImplementedException();
}
