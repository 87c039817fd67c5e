using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// What a locked area shows: the veil over its square with the lock in the middle (the rig "town/locked-area"), and, once tapped, a
/// plate with the area's name and a card with what it holds and the XP level that opens it. Its root is the footprint's bottom corner.
/// </summary>
/// <remarks>The plate, the card and the bouncing lock are drawn at the town art's 100 pixels a world unit.</remarks>
public sealed class LockedAreaView : Node
{
    public const string RigName = "town/locked-area";
    public const float ArtPixelsPerUnit = BuildingArt.PixelsPerUnit;

    /// <summary>The sides that the rig's skins fit, smallest first.</summary>
    public static readonly IReadOnlyList<int> SkinSides = [6, 8, 10, 12];

    private const float PlateY = 330;
    private const float CardY = 590;
    // Above the area's top corner, where the bouncing lock does not hide the veil's own.
    private const float LockY = 90;

    private readonly Node _art;

    public LockedAreaView(int side)
        : base("LockedArea")
    {
        Side = side;
        Sorting = new Sorting(SortingLayer.Ground, 100);
        Rig = Add(new Rig(RigName, SkinFor(side)) { Scale = new Vector2(BuildingArt.RigScale) });
        var middle = new Vector2(0, side * IsoWorldManager.DefaultTileHeight / 2);
        _art = Add(new Node("Art") { Position = middle, Scale = new Vector2(1 / ArtPixelsPerUnit), Sorting = new(SortingLayer.Effects) });
        LockIcon = _art.Add(new Node("LockIcon") { Position = new(0, (side * 64) + LockY), Scale = new(1.3f), IsActive = false });
        LockIcon.Add(new Sprite("kit/glow") { Size = new(300), Tint = Color.Parse("#ffe07a").WithAlpha(0.8f), IsAdditive = true });
        LockIcon.Add(new Sprite("town/area/lock-shackle") { Position = new(0, 62) });
        LockIcon.Add(new Sprite("town/area/lock-body"));
        canvas = _art.Add(new Node("Canvas") { Position = new(0, PlateY) });
        canvas.Add(new Sprite("town/area/plate") { Size = new(460, 170) });
        Title = canvas.Add(new Label("", TextStyles.Outlined(58, Palette.Ink)) { Size = new(400, 96), Position = new(0, 6) });
        description = _art.Add(new Node("Description") { Position = new(0, CardY), Size = new(620, 300) });
        description.Add(new Sprite("kit/card") { Fill = Insets.None });
        About = description.Add(new Label("", TextStyles.Body(38)) { Size = new(540, 150), Position = new(0, 40) });
        LevelText = description.Add(new Label("", TextStyles.Outlined(42, Palette.Lapis)) { Size = new(540, 64), Position = new(0, -90) });
        var corner = (Vector2 cell) => new Vector2((cell.X - cell.Y) * IsoWorldManager.DefaultTileWidth / 2,
            (cell.X + cell.Y) * IsoWorldManager.DefaultTileHeight / 2);
        Attach(new PolygonCollider { Points = [corner(new(0, 0)), corner(new(side, 0)), corner(new(side, side)), corner(new(0, side))] });
        Attach(new InputHandler());
        Attach(new WorldSegment { View = this });
    }

    /// <summary>The footprint's side, in cells.</summary>
    public int Side { get; }

    public Rig Rig { get; }

    /// <summary>The lock that bounces over the area while its unlock button waits.</summary>
    public Node LockIcon { get; }

    /// <summary>The plate with the area's name.</summary>
    public Node canvas { get; }

    public Label Title { get; }

    /// <summary>The card with what the area holds and the level that opens it.</summary>
    public Node description { get; }

    public Label About { get; }

    public Label LevelText { get; }

    /// <summary>The rig's skin for an area of the side: the smallest that covers it.</summary>
    public static string SkinFor(int side) => $"size-{SkinSides.FirstOrDefault(skin => skin >= side, SkinSides[^1])}";

    /// <summary>Makes the locked-area object for areas of a kind.</summary>
    public static Func<Node> TemplateOf(AreaTypes type)
    {
        var side = type.Side;
        return () => new LockedAreaView(side);
    }

    /// <summary>Writes the kind's name, what it holds and its level on the plate and the card.</summary>
    public void Describe(AreaTypes type)
    {
        Title.Text = Texts.Get($"town-areas.{type.name}");
        About.Text = Texts.Get($"town-areas.{type.name}-about");
        LevelText.Text = Texts.Get("town-areas.opens-at", type.RequiredXpLevel);
    }

    public void ShowDescription(bool shown)
    {
        canvas.IsActive = shown;
        description.IsActive = shown;
    }
}
