/*
 * Restarts the level through the level status view, which gets this controller as its
 * ILevelStatusPopupController. Play changes the game state to CoreGame, while closing leads to the
 * exit. The ad for extra moves is switched off here: its condition is false and its handler is
 * empty.
 */
using Autofac;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.Pieces.Screens;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Starts the level again, with the power-ups that the player chooses.</summary>
public sealed class RetryLevelPopupController : ScreenPopup, ILevelStatusPopupController
{
    private readonly GameStateManager _gameStateManager;
    private readonly CoreSceneData _sceneData;

    public RetryLevelPopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        GameStateManager gameStateManager,
        CoreSceneData sceneData,
        LevelStatusPopupView.Factory viewFactory)
        : base(controller, screens)
    {
        _gameStateManager = gameStateManager;
        _sceneData = sceneData;
        Controller.CloseButton = viewFactory.Create(this, Content).Panel.CloseButton;
    }

    public void OnPlayButtonClick()
    {
        // The flag lives in the scene data, not in this popup, so neither a second press nor a
        // departure already under way starts another state change.
        if (_sceneData.IsLeaving)
            return;
        _sceneData.IsLeaving = true;
        _gameStateManager.ChangeState(Foundation.States.GameState.CoreGame);
    }

    /// <summary>Moves for an ad are offered only before a level's first attempt.</summary>
    public bool HasExtraMoveAdConditions() => false;

    public void OnExtraMoveAdButtonClick(Action callback)
    {
    }

    public override void OnClose() => LeadTo(CoreSceneState.Exit);

    public sealed class Factory(ILifetimeScope scope) : Factory<RetryLevelPopupController>(scope);
}
