namespace Pebblemoor.Town.World.Buildings;

/// <summary>The HUD's menu of a selected large building's parts, which the world opens and closes; it lies in the HUD.</summary>
public interface IUnitMenu
{
    /// <summary>The map scene's menu; null in any other scene, or until the HUD has one.</summary>
    static IUnitMenu? Instance => Stage.Current.Scenes.Scene.Lookup<IUnitMenu>();

    void Open(int unitType, int unitId, UnitItem parts);

    void Close();
}
