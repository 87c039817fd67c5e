/*
 * Turns the neighbour bits that SlotGenerator stored in levelData.BoardersInfo into border
 * sprites, so Generate must run after the slots are built and linked. For each slot it looks at
 * the four corners, reads with Around which of the other three cells there are slots, and lets
 * that corner's table choose a picture and an angle for Draw. Up to four slots share one corner
 * point, and the tables are matched so that just one of them draws there while the others give
 * null. A change to one table therefore needs a matching change in the others.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Board.Builder;

/// <summary>Draws the frame round the board in the colour of its difficulty, one piece on each corner point of its outline.</summary>
public sealed class BoardBorderGenerator(LevelModel levelModel, LevelData levelData, LayoutsConfig layouts, BoardRoot boardRoot)
{
    /// <summary>The design pixels of one cell.</summary>
    private const float CellPixels = 128;

    public void Generate()
    {
        boardRoot.BorderContainer.Sorting = new Sorting(SortingLayer.World, layouts.BorderSortingOrder);
        foreach (var (coord, info) in levelData.BoardersInfo)
        {
            Draw(coord, Side.TopRight, TopRightPiece(info));
            Draw(coord, Side.TopLeft, TopLeftPiece(info));
            Draw(coord, Side.BottomRight, BottomRightPiece(info));
            Draw(coord, Side.BottomLeft, BottomLeftPiece(info));
        }
    }

    /// <summary>
    /// The tuple reads vertical, horizontal, diagonal. With slots above and to the right but none
    /// diagonally, this slot draws the inner corner at 180; the slot above sees (true, false, true)
    /// at its bottom right and the one to the right sees (false, true, true) at its top left, and
    /// both give null.
    /// </summary>
    private (string, float)? TopRightPiece(BorderInfo info) => Around(info, Side.TopRight) switch
    {
        (true, true, false) => (layouts.InnerCornerBorderSpriteInfo, 180),
        (true, false, false) => (layouts.SideBorderSpriteInfo, 90),
        (false, true, false) => (layouts.SideBorderSpriteInfo, 180),
        (false, true, true) => (layouts.InnerCornerBorderSpriteInfo, 270),
        (false, false, true) => (layouts.CrossCornerBorderSpriteInfo, 90),
        (false, false, false) => (layouts.OuterCornerBorderSpriteInfo, 0),
        _ => null,
    };

    /// <summary>
    /// Shorter than the top right table because the slot to the left, where there is one, has this
    /// point as its own top right and draws the piece there.
    /// </summary>
    private (string, float)? TopLeftPiece(BorderInfo info) => Around(info, Side.TopLeft) switch
    {
        (true, false, false) => (layouts.SideBorderSpriteInfo, 270),
        (false, false, false) => (layouts.OuterCornerBorderSpriteInfo, 90),
        _ => null,
    };

    /// <summary>
    /// A slot directly below with nothing to the right gives null here, since that lower slot draws
    /// the side from its top right corner.
    /// </summary>
    private (string, float)? BottomRightPiece(BorderInfo info) => Around(info, Side.BottomRight) switch
    {
        (true, true, false) => (layouts.InnerCornerBorderSpriteInfo, 90),
        (false, true, true) => (layouts.InnerCornerBorderSpriteInfo, 0),
        (false, true, false) => (layouts.SideBorderSpriteInfo, 0),
        (false, false, true) => (layouts.CrossCornerBorderSpriteInfo, 180),
        (false, false, false) => (layouts.OuterCornerBorderSpriteInfo, 270),
        _ => null,
    };

    /// <summary>
    /// Any other slot at this point draws the piece itself, so only a slot standing alone there
    /// draws from its bottom left.
    /// </summary>
    private (string, float)? BottomLeftPiece(BorderInfo info) =>
        Around(info, Side.BottomLeft) is (false, false, false) ? (layouts.OuterCornerBorderSpriteInfo, 180) : null;

    /// <summary>Which of the three other cells at a corner are slots.</summary>
    private static (bool Vertical, bool Horizontal, bool Diagonal) Around(BorderInfo info, Side corner) =>
        (info.IsFilled(corner.Vertical()), info.IsFilled(corner.Horizontal()), info.IsFilled(corner));

    private void Draw(Int2 coord, Side corner, (string Picture, float Angle)? piece)
    {
        if (piece is not var (picture, angle))
            return;
        // The slot's width serves both axes, so cells are taken as square. With a width of 64 and
        // no padding, cell (2, 1) is centred on (128, 64); a corner offset of (1, 1) moves the
        // sprite by 32 each way to (160, 96), at a scale of 0.5.
        var width = layouts.SlotSize.X;
        boardRoot.BorderContainer.Add(new Sprite(picture + Theme.Of(levelModel.LevelDifficulty).Suffix)
        {
            Position = new Vector2(layouts.SlotsBorderPadding) + width * (Vector2)coord + width / 2 * (Vector2)corner.ToInt2(),
            Rotation = angle,
            Scale = new Vector2(width / CellPixels),
        });
    }
}
