namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The build shop that the footer's build button opens, which the map's container hands over.</summary>
public interface IBuildShop
{
    /// <summary>Opens the shop on a quest's item and a tab; -1 for none.</summary>
    void Open(int questId, int tabIndex);
}
