namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The layers of a cookie or a pistachio, which look whole from the third up.</summary>
public sealed class SnackLayerStrategy(ItemFacade snack, int topLayer) : LayerStrategy(snack, topLayer)
{
    private const int Whole = 3;

    protected override void Show(int layer, bool isInitial)
    {
        if (isInitial || layer >= Whole)
            Rest(Math.Min(layer, Whole));
        else
            Peel(layer);
    }
}
