namespace Pebblemoor.Town.World.Buildings;

/// <summary>The HUD's reward chest of a large building, which fills as its parts are bought; it lies in the HUD.</summary>
public interface IUnitRewardChest
{
    /// <summary>The map scene's chest; null in any other scene, or until the HUD has one.</summary>
    static IUnitRewardChest? Instance => Stage.Current.Scenes.Scene.Lookup<IUnitRewardChest>();

    int UnitType { get; set; }

    /// <summary>How many of the unit's parts are bought.</summary>
    int UnitItemCount { get; set; }

    /// <summary>The chest is open and waits for its exit button.</summary>
    bool isLastUnitItem { get; }

    /// <summary>The XP of the part that opened the chest, credited at its exit button.</summary>
    int lastUnitItemXP { get; set; }

    /// <summary>The steps that show the chest beside the menu of a selected unit; run as a routine of the unit.</summary>
    IEnumerator<Wait> RewardMunuOpen(int unitType, int unitId, UnitItem parts);

    /// <summary>The steps that put the chest away.</summary>
    IEnumerator<Wait> RewardMunuClose();

    /// <summary>The chest's reward box rests closed, before a key turns.</summary>
    void IdleRewardBoxAnimation();

    /// <summary>The steps of a bought part: its key turns, and the fourth opens the chest; run as a routine of the unit's parts.</summary>
    IEnumerator<Wait> KeyCR(string finalState);
}
