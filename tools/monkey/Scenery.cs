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

    /// <summary>A good move on a waiting board, among those that a tutorial allows.</summary>
    public LegalMove? FindMove()
    {
        _game.Get<BoardGate>().Join();
        return _legalMoves!.Find().FindAll(new TutorialFollower(Level!).Allows) is [_, ..] moves ? _policy!.Choose(moves) : null;
    }
}
