using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>Shows the four lane blocks of one road tile, each lit while something holds it.</summary>
public sealed class RoadAcquisitionDebugView : Node
{
    public const string Picture = "town/cars/lane-block";

    // Red: a block that something holds.
    private static readonly Color _turnOnColor = new(1, 0, 0);

    private readonly Sprite[,] _blocks = new Sprite[2, 2];

    public RoadAcquisitionDebugView()
        : base(nameof(RoadAcquisitionDebugView))
    {
        var iso = IsoWorldManager.Instance;
        var (width, height) = iso is null
            ? (IsoWorldManager.DefaultTileWidth, IsoWorldManager.DefaultTileHeight)
            : (iso.tileWidth, iso.tileHeight);
        Sorting = new Sorting(SortingLayer.Effects);
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                // The middle of quarter (i, j) of the tile, from the tile's bottom corner.
                var (u, v) = ((i * 0.5f) + 0.25f, (j * 0.5f) + 0.25f);
                _blocks[i, j] = Add(new Sprite(Picture)
                {
                    Name = $"spRen{i}_{j}",
                    Position = new Vector2((u - v) * width / 2, (u + v) * height / 2),
                    Size = new Vector2(width / 2, height / 2) * 0.9f,
                    Alpha = 0.7f,
                });
            }
        }
    }

    public Sprite spRen0_0 => _blocks[0, 0];

    public Sprite spRen0_1 => _blocks[0, 1];

    public Sprite spRen1_0 => _blocks[1, 0];

    public Sprite spRen1_1 => _blocks[1, 1];

    /// <summary>The sprite of a block of this tile.</summary>
    public Sprite SpriteOf(Point2INT block) => _blocks[block.x & 1, block.y & 1];

    public void TurnOn(Point2INT block) => Show(block, held: true);

    public void Show(Point2INT block, bool held) => SpriteOf(block).Tint = held ? _turnOnColor : Color.White;
}
