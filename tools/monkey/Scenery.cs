using TownItem = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tools;

/// <summary>What one scene of a game shows: the map, a level with its board, or neither.</summary>
internal sealed class Scenery
{
    private readonly GameDriver _game;
    private readonly MetaSceneStateManager? _map;
    private readonly CoreSceneStateManager? _screens;
    private readonly GamePlayData? _play;
    private readonly LegalMoves? _legalMoves;
    private readonly GreedyPolicy? _policy;

    public Scenery(GameDriver game, Random random)
    {
        (_game, Scene) = (game, game.Scene);
        if (Scene.Name == nameof(GameScene.MainWorld))
            _map = game.Get<MetaSceneStateManager>();
        if (Scene.Name != nameof(GameScene.CoreGame))
            return;

        Level = new LevelDriver(game);
        (_screens, _play) = (game.Get<CoreSceneStateManager>(), game.Get<GamePlayData>());
        (_legalMoves, _policy) = (new LegalMoves(Level), new GreedyPolicy(Level, random));
    }

    public Scene Scene { get; }

    public LevelDriver? Level { get; }

    public MetaSceneState MapScreen => _map?.CurrentState ?? MetaSceneState.None;

    public CoreSceneState LevelScreen => _screens?.CurrentState ?? CoreSceneState.None;

    /// <summary>The board waits for a move, and no screen of the level lies over it.</summary>
    public bool BoardWaits => LevelScreen == CoreSceneState.Board && _play!.CanPlay.Value;

    public List<Button> Buttons =>
        _game.Stage.Root.FindAll<Button>().FindAll(button => button is { IsActiveInTree: true, IsInteractable: true });

    /// <summary>The town's building layer, once it has placed the saved buildings; none off the map.</summary>
    public ForeGroundLayer? Town => _map is not null && Scene.Lookup<ForeGroundLayer>() is { IsSet: true } layer ? layer : null;

    /// <summary>The decorations and large buildings of the town that stand in view, each at the middle of its cells.</summary>
    public List<(Building Building, Vector2 Point)> Buildings =>
        [.. Placed.Where(seen => Math.Abs(seen.Point.X) < Screen.Width / 2f && Math.Abs(seen.Point.Y) < Screen.Height / 2f)];

    /// <summary>Every building of the map's town that a player can press, in view or not, with where on the screen it stands.</summary>
    public List<(Building Building, Vector2 Point)> Placed
    {
        get
        {
            if (Town is not { parentSceneObject: { } placed } || IsoWorldManager.Instance is not { } iso)
                return [];
            return [.. placed.FindAll<Building>()
                .Where(building => building is TownItem or Unit && building.Node.IsActiveInTree && !building.isStaticUnit)
                .Select(building => (building, Scene.Camera.WorldToScreen(iso.IsoToCart(building.CenterIsoPosition))))];
        }
    }

    /// <summary>The building held in the town, at the middle of its cells; none when nothing is held.</summary>
    public (Building Building, Vector2 Point)? Held => Town?.standedBuilding is { } held && IsoWorldManager.Instance is { } iso
        ? (held, Scene.Camera.WorldToScreen(iso.IsoToCart(held.CenterIsoPosition)))
        : null;

    /// <summary>A good move on a waiting board, among those that a tutorial allows.</summary>
    public LegalMove? FindMove()
    {
        _game.Get<BoardGate>().Join();
        return _legalMoves!.Find().FindAll(new TutorialFollower(Level!).Allows) is [_, ..] moves ? _policy!.Choose(moves) : null;
    }
}
