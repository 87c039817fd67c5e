using Pebblemoor.Town.Guidance.Quests;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The quests of one visit to the map: up to three, each on its giver's bubble and a HUD button, counted as the player
/// builds, closed with a conversation and paid in gems.</summary>
public sealed class QuestManager : Component
{
    /// <summary>The map scene's quests; null in any other scene.</summary>
    public static QuestManager? Instance => Stage.Current.Scenes.Scene.Lookup<QuestManager>();

    /// <summary>A part that a shown quest asks for has been bought, and its completion is being shown.</summary>
    public static bool CompletingQusetInProgress { get; set; }

    /// <summary>The quest whose bubble or HUD button was tapped last; null before any.</summary>
    public QuestProperties? currentQuest { get; set; }

    /// <summary>The last tap on a quest came from a HUD button rather than a bubble.</summary>
    public bool onHUDClicked { get; set; }

    /// <summary>The three HUD quest buttons, in slot order.</summary>
    public IReadOnlyList<Button> uiQuestButtons => throw new NotImplementedException();

    /// <summary>The three slots: a quest id, or -1 for an empty one.</summary>
    public IReadOnlyList<int> showingQuests => throw new NotImplementedException();

    /// <summary>Runs the callback once the quests are set up; at once if they are.</summary>
    public void SubscribeForSetupComplete(Action callback) => throw new NotImplementedException();

    /// <summary>The item types of the shown decoration quests not yet done, in slot order; empty before the set-up.</summary>
    public List<int> GetShopItemsShowingQuests() => throw new NotImplementedException();
}
