namespace Pebblemoor.Foundation.Shop.Views;

/// <summary>Opens and closes the shop's canvas for its state machine.</summary>
public sealed class ShopView(ShopCanvasController.Factory canvasFactory)
{
    private ShopCanvasController? _canvas;

    public void Open() => _canvas = canvasFactory.Create();

    /// <summary>Starts to close the canvas, which calls <see cref="ShopStateManager.CloseShop"/> once it is gone.</summary>
    public void Close() => _canvas?.Close();
}
