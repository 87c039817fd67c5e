namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The name: Zori greets the player, asks for a name and answers with it.</summary>
public sealed class TutorialLevel3 : Component
{
    public bool TutorialStarted { get; private set; }

    public void StartLevel() => throw new NotImplementedException();
}
