namespace Pebblemoor.Pieces.Strategies;

/// <summary>Shows how many layers a piece has left.</summary>
public interface ILayerStrategy
{
    void ChangeLayer(int layer, bool isInitial);
}
