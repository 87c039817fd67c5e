namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>What the HUD asks of the tutorials' conductor, which the guidance puts into the map scene; without one nothing is held.
/// </summary>
public interface IHudTutorials
{
    /// <summary>The build-shop or the quest tutorial is under way, and the XP dialog must not open over it.</summary>
    bool HoldsXpDialog { get; }
}
