namespace Pebblemoor.Town.World.Flow;

/// <summary>Which of the town's panels or interactions has the player; the values are those that the log and older saves know.</summary>
public enum FlowState
{
    QuestPopUp,
    Map,
    Dialog,
    Shop,
    StandedUnit,
    SelectedItem,
    LevelUp,
    SelectArea,
    LockedZonePopup,
    NewBuildingScenario,
}
