namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>What the build shop asks of the quests and the tutorials, which the guidance puts into the map scene.</summary>
/// <remarks>The HUD may reach the guidance only through the map's wiring, so the shop asks through this; without one there is no quest
/// and no tutorial (<see cref="NoShopGuidance"/>).</remarks>
public interface IShopGuidance
{
    /// <summary>The map scene's guidance, or the stand-in when it has none.</summary>
    static IShopGuidance Current => Stage.Current.Scenes.Scene.Lookup<IShopGuidance>() ?? NoShopGuidance.Instance;

    /// <summary>The build-shop tutorial has started: it leads the player to buy <see cref="ShopTutorialItem"/>.</summary>
    bool ShopTutorialStarted { get; }

    /// <summary>The quest tutorial has started: it leads the player to buy <see cref="QuestTutorialItem"/>.</summary>
    bool QuestTutorialStarted { get; }

    int ShopTutorialItem { get; }

    int QuestTutorialItem { get; }

    /// <summary>The item types of the shop-item quests that wait, the first to be scrolled to.</summary>
    IReadOnlyList<int> WaitingShopQuestItems { get; }

    /// <summary>The item types that the quests shown now ask to buy, whose cards carry the quest mark.</summary>
    IReadOnlyCollection<int> ShownQuestShopItems { get; }

    /// <summary>The item type of the quest under way; -1 for none.</summary>
    int CurrentQuestItemType { get; }

    /// <summary>The shop-item quest of that id: its item and the match-3 level it belongs to; null when it is none.</summary>
    (int ItemType, int CoreLevel)? ShopItemQuest(int questId);

    /// <summary>The build-shop tutorial's step that points at the price of its item's card.</summary>
    void PointShopTutorialAt(Node price);

    /// <summary>The quest tutorial's step that points at the price of its item's card.</summary>
    void PointQuestTutorialAt(Node price);

    /// <summary>The scroll views of the shop's pages, made anew at every opening, which the tutorials hold still while they run.
    /// </summary>
    void HoldShopScrolls(IReadOnlyList<ScrollView> scrollViews)
    {
    }
}
