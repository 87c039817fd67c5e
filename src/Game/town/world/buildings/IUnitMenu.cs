namespace Pebblemoor.Town.World.Buildings;

/// <summary>The HUD's menu of a selected large building's parts, which the world opens and closes; it lies in the HUD.</summary>
public interface IUnitMenu
{
    /// <summary>The map scene's menu; null in any other scene, or until the HUD has one.</summary>
    static IUnitMenu? Instance => Stage.Current.Scenes.Scene.Lookup<IUnitMenu>();

    void Open(int unitType, int unitId, UnitItem parts);

    /// <summary>Puts the menu away; <paramref name="callback"/> comes once it has gone, unless a unit opened it again meanwhile.</summary>
    void Close(Action? callback = null);

    /// <summary>Shows the tab of the open unit's part <paramref name="type"/>, counted from 1, as a quest's show button asks.</summary>
    void ChangeTab(int type);
}
