using Pebblemoor.MapUI.Town.Kit;

namespace Pebblemoor.MapUI.Town.UnitMenu;

/// <summary>One variation button of the unit menu: the card on it shows the style's picture, and its first extra picture is the mark
/// of the chosen style.</summary>
public sealed class UnitMenuButton(ButtonTypes type, Button button, BasicUiItem card)
{
    public ButtonTypes type { get; } = type;

    public Button button { get; } = button;

    public BasicUiItem Card { get; } = card;

    public Sprite SelectionMark => Card.MoreImages[0];
}
