using Pebblemoor.Board.Design.Pieces;

namespace Pebblemoor.Pieces.Framework;

/// <summary>The view of an obstacle, which all the cells that it covers share.</summary>
public sealed class StaticItemFacade(StaticItem design) : PieceFacade(design);
