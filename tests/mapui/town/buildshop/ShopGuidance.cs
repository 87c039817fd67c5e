using Pebblemoor.MapUI.Town.Guidance;

namespace Pebblemoor.Tests;

/// <summary>The quests and tutorials as a test sets them, put into the map scene where the shop looks for its guidance.</summary>
internal sealed class ShopGuidance : Node, IShopGuidance
{
    public bool ShopTutorialStarted { get; set; }

    public bool QuestTutorialStarted { get; set; }

    public int ShopTutorialItem { get; set; } = -1;

    public int QuestTutorialItem { get; set; } = -1;

    public List<int> WaitingShopQuestItems { get; } = [];

    public HashSet<int> ShownQuestShopItems { get; } = [];

    public int CurrentQuestItemType { get; set; } = -1;

    public Dictionary<int, (int ItemType, int CoreLevel)> Quests { get; } = [];

    /// <summary>The price widgets that the tutorials were shown, in order.</summary>
    public List<Node> Pointed { get; } = [];

    IReadOnlyList<int> IShopGuidance.WaitingShopQuestItems => WaitingShopQuestItems;

    IReadOnlyCollection<int> IShopGuidance.ShownQuestShopItems => ShownQuestShopItems;

    public static ShopGuidance In(StageDriver game)
    {
        TakeOutAnswers(game);
        return game.Scene.Add(new ShopGuidance());
    }

    /// <summary>Takes the guidance's own answers out of the scene, so that a test's stand-in answers instead.</summary>
    public static void TakeOutAnswers(StageDriver game)
    {
        game.Scene.Find<TownGuidanceAnswers>()?.Destroy();
        game.Step();
    }

    public (int ItemType, int CoreLevel)? ShopItemQuest(int questId) => Quests.TryGetValue(questId, out var quest) ? quest : null;

    public void PointShopTutorialAt(Node price) => Pointed.Add(price);

    public void PointQuestTutorialAt(Node price) => Pointed.Add(price);
}
