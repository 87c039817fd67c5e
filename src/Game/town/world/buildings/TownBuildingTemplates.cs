using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Pooling;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// The map scene's records of the building types, each a copy of its design record with a template that makes its object from the town
/// art: a decoration shows a picture for each turn, a large building the town's unit rig in the skin of each turn, and a road piece
/// nothing, as the ground draws its tile.
/// </summary>
public static class TownBuildingTemplates
{
    /// <summary>The records of every type of the design data, with their templates.</summary>
    public static BuildingTemplates From(PropertiesContainer design) => new(
        [.. design.Items.Select(item => WithTemplate((ItemProperties)item.Clone()))],
        [.. design.Units.Select(unit => WithTemplate((UnitProperties)unit.Clone()))]);

    private static T WithTemplate<T>(T record)
        where T : Properties.Properties
    {
        record.Template = record.BuildingType switch
        {
            BuildingType.Unit => () => UnitObject((UnitProperties)(Properties.Properties)record),
            BuildingType.Road => () => RoadObject(record),
            _ => () => ItemObject(record),
        };
        return record;
    }

    private static Node ItemObject(Properties.Properties record)
    {
        var root = new Node(record.Name);
        root.Attach(new IsoObject { DynamicLayering = false });
        var views = new Node?[2];
        foreach (var (turn, index) in new[] { (0, 0), (180, 1) })
        {
            var picture = BuildingArt.Picture(record, turn);
            if (!Drawn(picture))
                continue;
            var view = root.Add(BuildingArt.Standing(picture));
            view.Name = $"Rotation{turn}";
            view.Attach(new SpriteController());
            view.Attach(new PolygonCollider { Points = Outline(record, turn, BuildingArt.HeightAboveAnchor(picture, view.Stage.Content)) });
            views[index] = view;
        }

        var item = new Item();
        if (record is ItemProperties { Spots: var spots })
        {
            // Each turn's view holds its own spots, so that only those of the turn shown are active, and so usable.
            foreach (var (view, turn) in views.Zip([0, 180]).Where(pair => pair.First is not null))
            {
                // Standing on the picture's anchor, the holder's spots lie where the footprint does.
                var holder = view!.Add(new Node("Characters") { Anchor = view.Pivot });
                item.CharactersTransform.AddRange(spots.Select((spot, i) => holder.Add(
                    new Node($"Spot{i}") { Position = CellOffset(turn == 180 ? spot[1] : spot[0], turn == 180 ? spot[0] : spot[1]) })));
            }

            item.CharacterLookAtPosition = LookAt(root, record);
            item.animationName = ((ItemProperties)record).SpotAnimation;
        }

        return WithBuilding(root, item, record, views, new BuildingVisualHandler());
    }

    private static Node UnitObject(UnitProperties record)
    {
        var root = new Node(record.Name);
        root.Attach(new IsoObject { DynamicLayering = false });
        var views = new Node?[2];
        var rigs = new SkeletonController?[2];
        foreach (var (turn, index) in new[] { (0, 0), (180, 1) })
        {
            var site = BuildingArt.SitePicture(record, turn);
            var built = BuildingArt.Picture(record, turn);
            if (!Drawn(site) || !Drawn(built))
                continue;
            var view = root.Add(new Node($"Rotation{turn}"));
            var content = root.Stage.Content;
            var height = MathF.Max(BuildingArt.HeightAboveAnchor(site, content), BuildingArt.HeightAboveAnchor(built, content));
            view.Attach(new PolygonCollider { Points = Outline(record, turn, height) });
            var rig = view.Add(new Rig(BuildingArt.UnitRig, BuildingArt.Skin(record, turn)) { Scale = new Vector2(BuildingArt.RigScale) });
            rigs[index] = rig.Attach(new SkeletonController { DebugName = $"{record.Name}-{turn}" });
            views[index] = view;
        }

        var lookAt = LookAt(root, record);
        var parts = record.parts.Select(part => new UnitItemProperties
        {
            CharactersTransform = Spots(views, part.Spots ?? []),
            CharacterLookAtPosition = lookAt,
            animationName = part.SpotAnimation,
            Name = part.Name,
            Type = part.Type,
            Title = part.Title,
            RequiredGold = part.RequiredGold,
            RequiredCoreLevel = part.RequiredCoreLevel,
            XpReward = part.XpReward,
            activeUISprite = UnitMenuArt.PartIcon(record, part, active: true),
            deactiveUISprite = UnitMenuArt.PartIcon(record, part, active: false),
            ItemVariations = [.. part.Variations.Select((name, i) => new ItemVariation(name, i + 1)
            {
                uiSprite = UnitMenuArt.StylePicture(record, part, i + 1, active: true),
                deactiveSprite = UnitMenuArt.StylePicture(record, part, i + 1, active: false),
            })],
        });
        root.Attach(new UnitItem(parts)
        {
            unit_anim = rigs[0] ?? rigs[1],
            additionalSkeletons = rigs[0] is not null && rigs[1] is { } other ? [other] : [],
            XPReward = record.XPReward,
            GoldReward = record.GoldReward,
        });
        var visual = new BuildingVisualHandler { _overlaySkeleton = rigs[0] is not null ? rigs[1] : null };
        return WithBuilding(root, new Unit(), record, views, visual);
    }

    /// <summary>Halfway along the footprint's diagonal lies its middle at both turns.</summary>
    private static Node LookAt(Node root, Properties.Properties record)
    {
        var middle = (record.Width + record.Height) / 4f;
        return root.Add(new Node("LookAt") { Position = CellOffset(middle, middle) });
    }

    /// <summary>A part's spots on each turn's view, so that only those of the turn shown are active; the view stands on the origin.
    /// </summary>
    private static List<Node> Spots(Node?[] views, IReadOnlyList<float[]> spots) =>
    [
        .. views.Zip([0, 180]).Where(pair => pair.First is not null && spots.Count > 0).SelectMany(pair =>
        {
            var holder = pair.First!.Add(new Node("Characters"));
            return spots.Select((spot, i) => holder.Add(new Node($"Spot{i}")
            {
                Position = CellOffset(pair.Second == 180 ? spot[1] : spot[0], pair.Second == 180 ? spot[0] : spot[1]),
            }));
        }),
    ];

    /// <summary>The view, the sound and last the building itself, which finds them when it wakes, with a view for each turn.</summary>
    private static Node WithBuilding(
        Node root, Building building, Properties.Properties record, Node?[] views, BuildingVisualHandler visual)
    {
        root.Attach(visual);
        root.Attach(new BuildingAudioHandler());
        (building.Type, building.BuildingType, building.isStaticUnit) = (record.Type, record.BuildingType, record.isStatic);
        (building.hasRotation, building.Rotation0, building.Rotation180) = (true, views[0], views[1]);
        root.Attach(building);
        return root;
    }

    private static Node RoadObject(Properties.Properties record)
    {
        var root = new Node(record.Name);
        root.Attach(new IsoObject { DynamicLayering = false });
        root.Attach(new PolygonCollider { Points = Outline(record, 0, 0) });
        root.Attach(new Road
        {
            Type = record.Type,
            BuildingType = BuildingType.Road,
            isStaticUnit = record.isStatic,
            RoadTile = new TileAbs(TileType.Road, record.Type - Road.CarRoadType),
        });
        return root;
    }

    /// <summary>
    /// The footprint's diamond at a turn, with the sides raised to the picture's top, so that a tap on a tall building's roof takes it:
    /// the bottom corner, the right one, up, across, down to the left one.
    /// </summary>
    private static Vector2[] Outline(Properties.Properties record, int turn, float height)
    {
        var (w, h) = turn == 180 ? (record.Height, record.Width) : (record.Width, record.Height);
        var half = new Vector2(IsoWorldManager.DefaultTileWidth / 2, IsoWorldManager.DefaultTileHeight / 2);
        var right = new Vector2(w * half.X, w * half.Y);
        var left = new Vector2(-h * half.X, h * half.Y);
        var top = MathF.Max(height, (w + h) * half.Y);
        return height <= 0
            ? [Vector2.Zero, right, right + left, left]
            : [Vector2.Zero, right, right with { Y = top }, left with { Y = top }, left];
    }

    /// <summary>Where a point in cells from the origin lies from the origin's corner on screen.</summary>
    private static Vector2 CellOffset(float x, float y) =>
        new((x - y) * IsoWorldManager.DefaultTileWidth / 2, (x + y) * IsoWorldManager.DefaultTileHeight / 2);

    private static bool Drawn(string picture)
    {
        if (Stage.Current.Content.Exists($"art/{picture}.svg"))
            return true;
        Log.Error($"The town has no picture {picture} yet.");
        return false;
    }
}
