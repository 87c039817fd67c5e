namespace Pebblemoor.Tools;

/// <summary>A small net of car roads and walkways on the town's ground, every cell auto-tiled, to see that the pictures join.</summary>
public sealed class TownGroundPage : IGalleryPage
{
    private const int Side = 12;

    public void Play(IShots shots)
    {
        using var town = StageDriver.Bare(
            project => project.Single<WorldSpecifications>().Single<ViewExtents>(),
            new SceneDefinition("Map", _ => { }));
        town.Step();
        town.Scene.Add(new Node("iso")).Attach(new IsoWorldManager());
        TownCamera.Build(town.Scene, hud: null);
        var background = BackgroundLayer.Of(new byte[Side, Side]);
        var saved = new Dictionary<string, string>();
        var store = DatabaseGround.Over(
            saved.GetValueOrDefault, (key, text) => saved[key] = text, () => Net, background, default, Side, Side);
        store.Setup();
        var ground = town.Scene.Add(new Node("ground")).Attach(new GroundLayer(store, background, new GameController()));
        town.Step();
        ground.ModifyAllSpritesInGrid();
        ZoomHandler.Instance!.SetZoom(0, TownCamera.MaxZoom);
        town.Scene.Camera.Position = IsoWorldManager.Instance!.IsoToCart(new Point2INT(Side / 2, Side / 2));
        town.Step();
        shots.Take("town-ground-roads", town.Stage);
    }

    // A car-road loop with a cross through it and a dead end, and walkways that meet it and branch off.
    private const string Net = """
        Road 0 1 1 10 1
        Road 0 1 1 1 10
        Road 0 10 1 10 10
        Road 0 1 10 10 10
        Road 0 5 1 5 10
        Road 0 1 5 7 5
        Road 1 6 7 9 7
        Road 1 7 7 7 9
        Road 1 2 7 4 7
        Road 1 3 2 3 4
        """;
}
