namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The parrot event explained, step by step, over the rope, the jar and the event's popup.</summary>
public sealed class EventsTutorial : Component
{
    public bool TutorialStarted { get; private set; }

    public void StartParrotEventTutorial() => throw new NotImplementedException();
}
