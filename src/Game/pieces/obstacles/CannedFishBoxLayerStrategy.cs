namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A canned fish box shows one can for each layer.</summary>
public sealed class CannedFishBoxLayerStrategy(StaticItemFacade box) : PeelingLayerStrategy(box, topLayer: 4);
