namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>Stands in for the guidance until it comes: no quest waits or shows, and no tutorial runs.</summary>
public sealed class NoShopGuidance : IShopGuidance
{
    public static readonly NoShopGuidance Instance = new();

    private NoShopGuidance()
    {
    }

    public bool ShopTutorialStarted => false;

    public bool QuestTutorialStarted => false;

    public int ShopTutorialItem => -1;

    public int QuestTutorialItem => -1;

    public IReadOnlyList<int> WaitingShopQuestItems => [];

    public IReadOnlyCollection<int> ShownQuestShopItems => [];

    public int CurrentQuestItemType => -1;

    public (int ItemType, int CoreLevel)? ShopItemQuest(int questId) => null;

    public void PointShopTutorialAt(Node price)
    {
    }

    public void PointQuestTutorialAt(Node price)
    {
    }
}
