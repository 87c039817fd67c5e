namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Starts the level again, with the power-ups that the player chooses.</summary>
public sealed class RetryLevelPopupController : ScreenPopup
{
    private readonly GameStateManager _gameStateManager;
    private readonly CoreSceneData _sceneData;

    public RetryLevelPopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        GameStateManager gameStateManager,
        CoreSceneData sceneData,
        LevelModel level,
        UIEventManager uiEventManager)
        : base(controller, screens)
    {
        _gameStateManager = gameStateManager;
        _sceneData = sceneData;
        var play = new TextButton("Play", Texts.Get("play.again"));
        AddPanel(new Panel(Texts.Get("play.level", level.LevelNumber), new(800, 400), Theme.Of(level.LevelDifficulty)) { Children = { play } });
        uiEventManager.SetButtonListener(play, OnPlayButtonClick);
    }

    public void OnPlayButtonClick()
    {
        if (_sceneData.IsLeaving)
            return;
        _sceneData.IsLeaving = true;
        _gameStateManager.ChangeState(Pebblemoor.GameState.CoreGame);
    }

    public override void OnClose() => LeadTo(CoreSceneState.Exit);

    public sealed class Factory(ILifetimeScope scope) : Factory<RetryLevelPopupController>(scope);
}
