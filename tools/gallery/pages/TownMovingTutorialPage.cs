namespace Pebblemoor.Tools;

/// <summary>The moving tutorial on the map's own town at XP level 5: the holding hand on the flower cart, then the target two cells
/// along with the tapping hand, and the cart moved there waiting for the tick or the cross.</summary>
public sealed class TownMovingTutorialPage : IGalleryPage
{
    private const int FlowerCart = 153;

    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(20);
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        PlayerXp.Instance.Setup(5, 0, game.Get<DatabasePlayerXpDetails>().GetAllLevelsRequiredXp());
        var layer = ForeGroundLayer.Instance!;
        layer.CreateBuilding(FlowerCart);
        var cart = layer.standedBuilding!;

        // Where the camera looks from, with room two cells along for the move.
        var spot = Enumerable.Range(33, 6).SelectMany(x => Enumerable.Range(38, 6).Select(y => new Point2INT(x, y)))
            .First(cell => layer.BuildingCanSit(cell, cart) && layer.BuildingCanSit(cell + new Point2INT(-2, 0), cart));
        cart.MoveComponent!.Move(spot);
        layer.OnTickClick();
        game.Run(0.7f);

        // The cart finishes the town's quest for one: its closing conversation is read through and its scene played out first.
        var box = UiDialogBoxManager.Instance!;
        for (var taps = 0; box.IsOpen && taps < 40; taps++)
        {
            if (game.CanClick(box.TapButton))
                game.Click(box.TapButton);
            game.Run(0.25f);
        }

        game.RunUntil(() => StateManager.Instance!.CurrentState == FlowState.Map && !HUDManager.Instance!.CinematicPanel.IsActiveInTree);
        var tutorial = TutorialManager.Instance!.ItemMovement;
        tutorial.StartLevel();
        game.Click(tutorial.overlayPanel!.Button);
        game.Step();
        game.Click(TutorialPopUp.Instance!.ClickPanel);
        game.Run(2.5f);
        shots.Take("town-moving-tutorial-hold", game.Stage);

        layer.BuildingWantToStand(cart, cart.Position);
        game.Run(0.8f);
        shots.Take("town-moving-tutorial-target", game.Stage);

        game.Click(tutorial.overlayPanel.Button);
        game.Run(0.5f);
        shots.Take("town-moving-tutorial-confirm", game.Stage);
    }
}
