namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>A character's quest bubble: the goal's picture over its head, with step marks for a counted quest; a tap opens the quest.
/// </summary>
public sealed class QuestClient : Component
{
    /// <summary>The quest tutorial's overlay and its pointers at the bubble, shown by that tutorial.</summary>
    public Node? overlayPanel { get; set; }

    public IReadOnlyList<Node> bubblePointers { get; } = [];

    /// <summary>The plain bubble's button and the counted bubble's.</summary>
    public Button QuestBubble => throw new NotImplementedException();

    public Button CountedQuestBubble => throw new NotImplementedException();

    public void Show() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();

    public void HideAndStopRoutine() => throw new NotImplementedException();
}
