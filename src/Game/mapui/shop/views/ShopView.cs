namespace Pebblemoor.Shop;

/// <summary>Opens and closes the shop's canvas for its state machine.</summary>
public sealed class ShopView(ShopCanvasController.Factory canvasFactory) : IShopView
{
    private ShopCanvasController? _canvas;

    public void Open() => _canvas = canvasFactory.Create();

    public void Close() => _canvas?.Close();
}
