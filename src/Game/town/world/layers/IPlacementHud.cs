namespace Pebblemoor.Town.World.Layers;

/// <summary>What the building layer changes in the town's HUD while a building is held: the footer and the XP bar's preview.</summary>
/// <remarks>The HUD answers it, putting the placement panel in the footer's place; the map's container hands it over.</remarks>
public interface IPlacementHud
{
    /// <summary>The placement panel takes the footer's place.</summary>
    void ShowEditPanel();

    /// <summary>The footer's main drawer comes back.</summary>
    void ShowMainFooter();

    /// <summary>Shows for a while what the XP bar would hold with <paramref name="xpAmount"/> more.</summary>
    void UpdateShopItemXp(int xpAmount);
}
