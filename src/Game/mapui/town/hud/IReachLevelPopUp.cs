namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The HUD's popup that tells how many match-3 levels a locked purchase still needs and offers the next one.</summary>
public interface IReachLevelPopUp
{
    /// <summary>The map scene's popup; null in any other scene, or until the HUD has one.</summary>
    static IReachLevelPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<IReachLevelPopUp>();

    void Setup(int remainedLevels);

    void Open();
}
