namespace Pebblemoor.Town.World.Layers;

/// <summary>
/// The panel of the held building in the HUD: the tick, cross, sell and rotate buttons, the price of a new building and the hint
/// that shows a new player how to move it. The HUD builds it; the building layer says what it shows.
/// </summary>
public interface IPlacementPanel
{
    event Action? TickClicked;

    event Action? CrossClicked;

    event Action? SellClicked;

    event Action? RotateClicked;

    /// <summary>Which of the optional buttons show; the tick always does.</summary>
    void ShowButtons(bool sell, bool rotate, bool cross);

    /// <summary>Slides the moving hint in above the panel.</summary>
    void ShowMoveComment();

    /// <summary>Slides the moving hint out.</summary>
    void HideMoveComment();

    /// <summary>Raises the price panel with the coins that placing the building costs.</summary>
    void OpenItemPrice(int price);

    /// <summary>Lowers the price panel and hides it.</summary>
    void CloseItemPrice();
}
