using Pebblemoor.MapUI.Town.Guidance.Tutorials;

namespace Pebblemoor.Tools;

/// <summary>The town's hint bubble with its character on either side, the power-up hint over the pre-level popup, and the parrot's
/// tutorial at the rope and over its popup.</summary>
public sealed class TownTutorialsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using (var game = MapPlayer.Start(7))
        {
            var bubble = TutorialPopUp.Instance!;
            foreach (var side in (TutorialPopUp.Side[])[TutorialPopUp.Side.Left, TutorialPopUp.Side.Right])
            {
                bubble.Setup(Texts.Get("town-tutorials.parrot-3"), Vector2.Zero, side, onclick: bubble.Close, showTouch: true);
                bubble.Open();
                game.Run(3);
                shots.Take($"town-tutorial-bubble-{side.ToString().ToLowerInvariant()}", game.Stage);
                bubble.Close();
                game.Run(1);
            }
        }

        using (var game = MapPlayer.Start(15))
        {
            game.Tap("Play");
            game.Run(3);
            shots.Take("town-tutorial-power-up", game.Stage);
        }

        using (var game = MapPlayer.Start(12, game =>
        {
            game.EnterParrotEvent(step: 2, iteration: 1);
            game.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
        }))
        {
            game.Run(4);
            shots.Take("town-tutorial-parrot-rope", game.Stage);
            var tutorial = TutorialManager.Instance!.Events;
            game.Click(game.Scene.Find<Foundation.Events.RopeController>()!.Parrot.Button);
            game.Run(2);
            shots.Take("town-tutorial-parrot-popup", game.Stage);
            game.Click(tutorial.blurOverlay.Button);
            game.Run(2);
            shots.Take("town-tutorial-parrot-jars", game.Stage);
        }
    }
}
