namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The name: Zori greets the player, asks for a name and answers with it.</summary>
public sealed class TutorialLevel3 : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }
}
