/*
 * Builds a picture of a level's board from sprites and a caption, all within the constructor. The
 * floors of all cells are added first, then the pieces, then what sits on the edges, so that no
 * floor is laid over a piece that reaches into a neighbouring cell. Each sprite goes through Put,
 * which turns board coordinates into a position around the node's centre and needs the level and
 * the cell size set beforehand.
 */
using Item = Pebblemoor.Board.Design.Pieces.Item;
namespace Pebblemoor.Tools;

/// <summary>A still picture of a level's board, under a line with its number, moves and goals.</summary>
internal sealed class BoardMiniature : Node
{
    private const float CaptionHeight = 24;
    private const float TallestBoard = 9;

    /// <summary>
    /// Indexed by the numeric value of the level's difficulty, so the order must follow that enum.
    /// </summary>
    private static readonly string[] Inks = ["#ffffff", "#ffe066", "#7a0026"];

    private readonly LevelModel _level;
    private readonly float _cell;

    public BoardMiniature(LevelModel level, Vector2 room)
    {
        _level = level;
        // The height is shared out among nine rows even on a lower board: nine columns in a room
        // of 200 by 240 give min(22.2, 24), floored to 22.
        _cell = MathF.Floor(Math.Min(room.X / level.GameFieldSizeX, (room.Y - CaptionHeight) / TallestBoard));
        var goals = level.Targets.Select(goal => $"{LevelVocabulary.Goals.First(it => it.Value == goal.Type).Key} {goal.Count}");
        var style = new TextStyle(16, Color.Parse(Inks[(int)level.LevelDifficulty]));
        Add(new Label($"L{level.LevelNumber} in {level.MovesCount}: {string.Join(", ", goals)}", style)
        {
            Position = new Vector2(0, (room.Y - CaptionHeight) / 2),
            Size = new Vector2(room.X, CaptionHeight),
        });

        foreach (var cell in level.Slots)
            PutFloor(cell);
        foreach (var cell in level.Slots)
            PutPieces(cell);
        foreach (var wall in level.Walls)
            PutAtEdge("board/wall", wall.Slot1Coord, wall.Slot1Side);
        foreach (var cell in level.Slots.Where(cell => cell.IsLandingSlot))
            PutAtEdge("board/landing-arrow", cell.Coord, cell.OutgoingGravityDirection, 0.5f);
        foreach (var generator in level.Generators.Where(generator => generator.HasExplicitGenerator))
            PutAtEdge("board/generator", generator.Coord, generator.Direction);
        foreach (var portal in level.Portals)
        {
            // Y grows upwards here: the entrance lies on the lower edge of its cell, the exit on
            // the upper edge of its own.
            Put("board/portal-in", portal.OriginCoord + new Vector2(0, -0.5f));
            Put("board/portal-out", portal.DestinationCoord + new Vector2(0, 0.5f));
        }
    }

    private void PutFloor(BoardSlot cell)
    {
        Put(cell.Tile!.Sprite, cell.Coord);
        if (cell.HasCarpet)
            Put("board/carpet", cell.Coord, 1.1f);
        if (cell.HasOil)
            Put("board/oil", cell.Coord, 1.15f);
    }

    private void PutPieces(BoardSlot cell)
    {
        // Plain beads are drawn small and pale, so that the design stands out.
        if (cell.Item is { IsBead: true } bead)
            Put($"beads/{bead.Skin}", cell.Coord, 0.6f).Alpha = 0.6f;
        else if (cell.Item is { } item)
            Put(PictureOf(item), cell.Coord);
        if (cell.ItemAddOn is { } ice)
            Put($"items/ice-{ice.Layer}", cell.Coord);
        if (cell.StaticItem is not { } obstacle)
            return;
        // Tested before the multi-slot case, so that each cell of a shutter draws its own slats.
        if (cell.Holds(StaticItemType.RollerShutter))
            Put("obstacles/shutter-slats", cell.Coord).Rotation = cell.MultiSlotStaticItem.Direction.ToAngle() + 90;
        else if (!obstacle.IsMultiSlot)
            Put(obstacle.SkeletonDataAsset + (obstacle.MaxLayer > 1 ? $"-{obstacle.Layer}" : ""), cell.Coord);
        else if (cell.MultiSlotStaticItem.IsMainSlot)
            PutLarge(cell);
    }

    private void PutLarge(BoardSlot main)
    {
        // Half a cell along both axes from the main slot is the corner shared by the four cells
        // covered: main slot (3, 4) gives (3.5, 4.5).
        var middle = main.Coord + new Vector2(0.5f);
        if (!main.Holds(StaticItemType.AppleBasket))
        {
            Put(main.StaticItem!.SkeletonDataAsset, middle, 2);
            return;
        }

        Put("obstacles/basket-back", middle, 2);
        Put("obstacles/fish", middle, 1.1f);
        Put("obstacles/basket-front", middle, 2);
    }

    /// <summary>
    /// The first matching arm wins, so the line blaster must precede the general explosive; layers
    /// above 3 share picture 3.
    /// </summary>
    private static string PictureOf(Item item) => (item.ItemType, item.explosiveItemType) switch
    {
        (ItemType.Cookie or ItemType.Pistachio, _) => $"{item.SkeletonDataAsset}-{Math.Min(item.Layer, 3)}",
        (_, ExplosiveItemType.HorizontalLineBlaster) => "explosives/line-blaster",
        (ItemType.ExplosiveItem, _) => $"explosives/{Path.GetFileName(item.SkeletonDataAsset)}",
        _ => item.SkeletonDataAsset,
    };

    private void PutAtEdge(string picture, Int2 cell, Side side, float size = 1) =>
        Put(picture, cell + (Vector2)side.ToInt2() / 2, size).Rotation = side.ToAngle() + 90;

    private Sprite Put(string picture, Vector2 cell, float size = 1)
    {
        // With nine columns the middle is 4, so column 0 lands four cells left of centre.
        var middle = new Vector2(_level.GameFieldSizeX - 1, _level.GameFieldSizeY - 1) / 2;
        var position = (cell - middle) * _cell - new Vector2(0, CaptionHeight / 2);
        return Add(new Sprite(picture) { Position = position, Size = new Vector2(_cell * size) });
    }
}
