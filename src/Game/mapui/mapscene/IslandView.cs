using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>The island's ground under the town, with the surf rolling in along its shore and glints on the sea.</summary>
/// <remarks>
/// The picture is far too large to be painted whole at the town's closest view, so it is shown in parts that are each painted at the
/// scale they are seen at, and only those in view are drawn.
/// </remarks>
public sealed class IslandView : Node
{
    public const string Ground = "town/island/ground";
    public const string Shore = "town/shore";

    /// <summary>The town's art is drawn at 100 pixels to a world unit.</summary>
    public const float ArtPixelsPerUnit = 100;

    /// <summary>The world point of the picture's top left corner: its anchor, 7200 11200, lies on the world's origin.</summary>
    public static readonly Vector2 TopLeft = new(-72, 112);

    private const string Surf = "surf";
    private const string Shimmer = "shimmer";
    private const int SurfTrack = 1;
    private const int ShimmerTrack = 2;
    private const float CalmSeconds = 3;

    // About a twentieth of the view at the widest zoom, so that a part is small enough for the shared textures there, and a dozen fill
    // the closest view.
    private static readonly Vector2 PartSize = new(550, 410);

    public IslandView()
        : base("Island")
    {
        Sorting = new Sorting(SortingLayer.Backdrop);
        var ground = Stage.Content.Sprite(Ground);
        var parts = Add(new CullingGroup(cellSize: 8) { Name = "Ground" });
        for (var top = 0f; top < ground.Size.Y; top += PartSize.Y)
        {
            for (var left = 0f; left < ground.Size.X; left += PartSize.X)
            {
                var area = new Rect(new Vector2(left, top), Vector2.Min(new Vector2(left, top) + PartSize, ground.Size));
                parts.Add(new Sprite(ground.Part(area))
                {
                    Position = TopLeft + new Vector2(area.Center.X, -area.Center.Y) / ArtPixelsPerUnit,
                    Size = area.Size / ArtPixelsPerUnit,
                });
            }
        }

        // Rigs draw 128 pixels to a unit in the world, and the shore is drawn at the town's 100.
        var shore = Add(new Rig(Shore)
        {
            Scale = new Vector2(Rig.PixelsPerCell / ArtPixelsPerUnit),
            Sorting = new Sorting(SortingLayer.Backdrop, 1),
        });
        shore.StepsPerSecond = AmbientMotion.StepsPerSecond;
        RollIn(shore);
    }

    // A set of waves rolls in while the sea glints, and then the sea lies calm for a moment, as it does between sets, and the map rests.
    private void RollIn(Rig shore)
    {
        shore.Play(Shimmer, track: ShimmerTrack);
        shore.Play(Surf, track: SurfTrack, onComplete: () => After(CalmSeconds, () => RollIn(shore)));
    }
}
