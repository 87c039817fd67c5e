/*
 * Puts a real placement panel over a town fixture that is new for each test and disposed after it.
 * The tests lift or create a building through the layer, play frames so that the panel can follow,
 * then read its buttons or click them. What a click did is read from the layer's standing building
 * and from the saved counts.
 */
using static Pebblemoor.Tests.PlacementTown;

namespace Pebblemoor.Tests;

/// <summary>The HUD's placement panel under the building layer: the buttons that it shows, and what pressing them does.</summary>
public sealed class PlacementPanelTests : IDisposable
{
    private readonly PlacementTown _town = new(realPanel: true);

    public void Dispose() => _town.Dispose();

    private PlacementPanel Panel => PlacementPanel.Instance!;

    [Fact]
    public void ALiftedDecorationShowsAllFourButtonsFromTheRightWithTheTickFirst()
    {
        _town.Layer.PutBuilding(Record(Cart, 70, 35, 35), save: true);
        var cart = _town.Layer.GetBuilding(Cart, 70)!;

        _town.Layer.BuildingWantToStand(cart, cart.Position);
        _town.Step();

        Button[] order = [Panel.TickButton, Panel.RotateButton, Panel.SellButton, Panel.CrossButton];
        Assert.All(order, button => Assert.True(button.IsActive));
        // The list is compared with itself sorted by falling X, so the tick must lie furthest
        // right and the cross furthest left.
        Assert.Equal(order.OrderByDescending(button => button.Position.X), order);
        Assert.False(Panel.ItemPricePanel.IsActive);
    }

    [Fact]
    public void ANewBuildingShowsItsPriceAndIsPlacedByTheTickAndPutAwayByTheCross()
    {
        _town.Layer.CreateBuilding(Cart);
        // The panel is read and clicked only after the drawer's slide time has been played.
        _town.Run(UiDrawer.SlideSeconds);
        Assert.Equal(
            (true, Texts.Number(CartPrice), false),
            (Panel.ItemPricePanel.IsActive, Panel.itemPriceOnPlacement.Text, Panel.SellButton.IsActive));

        _town.Click(Panel.TickButton);
        _town.Run(1);
        Assert.Null(_town.Layer.standedBuilding);
        Assert.Equal(1, _town.Saved.GetBuildingCount(Cart));
        Assert.False(Panel.ItemPricePanel.IsActive);

        _town.Layer.CreateBuilding(Fountain);
        _town.Run(UiDrawer.SlideSeconds);
        _town.Click(Panel.CrossButton);
        _town.Run(1);
        Assert.Null(_town.Layer.standedBuilding);
        Assert.Equal(0, _town.Saved.GetBuildingCount(Fountain));
    }
}
