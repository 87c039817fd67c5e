namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The first quest: a character offers it, the quest popup leads to the shop, the bought item is turned and put down, and
/// the reward is collected.</summary>
public sealed class TutorialLevel2 : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>The decoration that the tutorial's quest asks for.</summary>
    public int itemType { get; set; }

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }

    /// <summary>The build shop shows the quest's item, with its price object.</summary>
    public void SetupSecondStep(Node price) => throw new NotImplementedException();

    public void ScrollManager(IReadOnlyList<ScrollView> scrollRects) => throw new NotImplementedException();
}
