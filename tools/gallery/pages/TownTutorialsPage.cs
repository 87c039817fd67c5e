using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tools;

/// <summary>The town's hint bubble with its speaker on either side, the power-up hint over the pre-level popup, and the parrot's
/// tutorial at the rope and over its popup; the birds' scene as it waits for the touch that begins it.</summary>
public sealed class TownTutorialsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using (var game = MapPlayer.Start(7))
        {
            var bubble = TutorialPopUp.Instance!;
            // Zori with a text of the tutorials' own on the left; on the right, the quest tutorial's line with its speaker.
            var (line, speaker) = TutorialPopUp.Line(120);
            foreach (var (side, text, who) in (ValueTuple<TutorialPopUp.Side, string, CharacterType>[])[
                (TutorialPopUp.Side.Left, Texts.Get("town-tutorials.parrot-3"), CharacterType.Zori),
                (TutorialPopUp.Side.Right, line, speaker)])
            {
                bubble.Setup(text, Vector2.Zero, side, onclick: bubble.Close, showTouch: true, speaker: who);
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

        using (var game = MapPlayer.Start(12, game => game.Saved().SetText(
            Town.Guidance.Scenes.ScenarioDatabase._preferenceKeyScenario, """{"Scenario Id":[false]}""")))
        {
            game.Run(3);
            shots.Take("town-tutorial-birds-touch", game.Stage);
        }
    }
}
