using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Tools;

/// <summary>The two birds in the full town: close up from every side, on each of their perches, and in the air between two.</summary>
public sealed class TownBirdsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = FullTown.Start(decorations: 60);
        var content = game.Stage.Content;
        var holder = game.Scene.Add(new Node("Animals"));
        var manager = holder.Attach(new AnimalManager(content.Load<TownAnimals>(TownAnimals.File), SegmentsContainer.Load(content)));
        game.Run(0.1f);
        var perches = manager.GetAnimalPositions("Ruzo");
        var iso = IsoWorldManager.Instance!;
        var zoom = ZoomHandler.Instance!;
        var camera = CameraMoveHandler.Instance!;

        // Every side of both birds, a turn of 45 degrees apart, on open ground by the first perch.
        var ground = iso.IsoToCart(new Vector2(37, 41));
        var birds = new List<Bird>();
        for (var i = 0; i < 8; i++)
        {
            foreach (var (tag, row) in new[] { ("Ruzo", 0), ("Zide", 1) })
            {
                var bird = game.Scene.Add(BirdTemplates.Make(tag, () => "")).Get<Bird>()!;
                bird.SetPosition(ground + new Vector2((i - 3.5f) * 0.9f, row * -0.9f));
                bird._3dModel!.AngleZ = 45 * i;
                birds.Add(bird);
            }
        }

        zoom.SetZoom(0, TownCamera.MinZoom);
        camera.Move(ground + new Vector2(0, -0.4f));
        game.Run(0.6f);
        shots.Take("town-birds-sides", game.Stage);

        // Each clip on a bird of each kind, facing down and to the right, caught twice on its way.
        string[] clips = ["idle", "take_off", "fly", "landing", "tap", "phone"];
        for (var i = 0; i < birds.Count; i++)
        {
            var (clip, row) = (i / 2, i % 2);
            if (clip >= clips.Length)
            {
                birds[i].Node.IsActive = false;
                continue;
            }

            birds[i].SetPosition(ground + new Vector2((clip - 2.5f) * 1.2f, row * -1.2f));
            birds[i]._3dModel!.AngleZ = 90;
            birds[i]._3dModel!.Clips.Play(clips[clip]);
        }

        foreach (var (moment, at) in new[] { ("early", 0.5f), ("late", 0.9f) })
        {
            game.Run(at);
            shots.Take($"town-birds-clips-{moment}", game.Stage);
        }

        foreach (var bird in birds)
            bird.Node.Destroy();

        var ruzo = game.Scene.Add(BirdTemplates.Make("Ruzo", () => "")).Get<Bird>()!;
        var zide = game.Scene.Add(BirdTemplates.Make("Zide", () => "")).Get<Bird>()!;
        var lookAts = manager.Animals[0].LookAtPositions;
        foreach (var built in (int[])[1, 4])
        {
            foreach (var type in manager.zideUnitTypes)
                Build(type, built);
            for (var i = 0; i < perches.Count; i++)
            {
                ruzo.SetPosition(perches[i].WorldPosition);
                ruzo.LookAt(lookAts[i].WorldPosition, 0);
                zide.SetPosition(lookAts[i].WorldPosition);
                zide.LookAt(perches[i].WorldPosition, 0);
                camera.Move(perches[i].WorldPosition);
                game.Run(0.6f);
                shots.Take($"town-birds-perch-{i}-parts-{built}", game.Stage);
            }
        }

        var bubble = zide.Node.Get<Pebblemoor.Town.Inhabitants.Comments.CommentClient>()!;
        bubble.Setup("از این بالا همه‌چیز پیداست.");
        bubble.Show();
        camera.Move(zide.Node.WorldPosition + new Vector2(0, 1.5f));
        game.Run(0.3f);
        shots.Take("town-birds-remark", game.Stage);

        // The bird high in the view, under the top bars: its remark comes down below them.
        camera.Move(zide.Node.WorldPosition - new Vector2(0, game.Stage.Camera.OrthographicSize - 1.4f));
        game.Run(1.5f);
        shots.Take("town-birds-remark-high", game.Stage);
        bubble.Hide();

        zoom.SetZoom(0, 6);
        ruzo.SetPosition(perches[0].WorldPosition);
        ruzo.Move(manager.Animals[0], perches[1].WorldPosition, lookAts[1].WorldPosition);
        camera.Move(Vector2.Lerp(perches[0].WorldPosition, perches[1].WorldPosition, 0.5f));
        game.Run(3);
        shots.Take("town-birds-take-off", game.Stage);
        game.Run(4);
        shots.Take("town-birds-flight", game.Stage);
    }

    // The unit with that many of its parts bought, each in its first style, as the save would bring it.
    private static void Build(int type, int parts)
    {
        if (ForeGroundLayer.Instance?.GetBuilding(type)?.Node.Get<UnitItem>() is not { } unit)
            return;
        var record = new UnitAbstractData(type, 0, default, 0)
        {
            unitItems = [.. unit.UnitItemProperties.Select(part => new UnitItemAbstractData(part.Type, 1, part.Type <= parts))],
        };
        unit.Setup(record);
    }
}
