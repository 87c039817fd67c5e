namespace Pebblemoor.Town.Guidance.Quests;

/// <summary>What a quest asks: a part of a large building unlocked, or decorations of one type placed.</summary>
public enum QuestType
{
    UnitItem = 0,
    ShopItem = 1,
}
