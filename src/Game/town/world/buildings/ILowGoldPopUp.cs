namespace Pebblemoor.Town.World.Buildings;

/// <summary>The HUD's popup that tells how many coins a purchase lacks and offers a level to earn them; it lies in the HUD.</summary>
public interface ILowGoldPopUp
{
    /// <summary>The map scene's popup; null in any other scene, or until the HUD has one.</summary>
    static ILowGoldPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<ILowGoldPopUp>();

    /// <summary>Shows what <paramref name="needGold"/> lacks of the player's coins; the play button calls
    /// <paramref name="onPlayClicked"/> first, when given.</summary>
    void Setup(int needGold, Action? onPlayClicked);

    void Open();
}
