/*
 * Shows that the level is lost, with a button to play again. The button and other ways of closing
 * meet in OnClose, which reads _isPlayAgain to choose between the retry popup and the exit.
 */
using Autofac;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Pieces.Screens;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Tells that the level is lost, and asks whether to try again.</summary>
public sealed class PreRetryPopupController : ScreenPopup
{
    /// <summary>
    /// Starts false and is set only by the play button, so closing the popup in another way counts
    /// as leaving.
    /// </summary>
    private bool _isPlayAgain;

    public PreRetryPopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        LevelModel level,
        UIEventManager uiEventManager)
        : base(controller, screens)
    {
        var play = new TextButton("PlayAgain", Texts.Get("play.again"), icon: "icons/retry")
        {
            Size = new(500, 124),
            Position = new(0, -222),
        };
        var panel = AddPanel(new Panel(Texts.Get("play.level", level.LevelNumber), new(800, 720), Theme.Of(level.LevelDifficulty))
        {
            Children =
            {
                new Sprite("kit/glow") { Size = new(460), Position = new(0, 115), Tint = Palette.Coral.WithAlpha(0.45f) },
                new Sprite("icons/heart-broken") { Size = new(270), Position = new(0, 115) },
                new Label(Texts.Get("play.lost"), TextStyles.Line(54)) { Size = new(640, 90), Position = new(0, -80) },
                play,
            },
        });
        panel.Add(Mascot.BesidePanel("sad"));
        uiEventManager.SetButtonListener(play, OnPlayButtonClick);
    }

    public override void OnClose() => LeadTo(_isPlayAgain ? CoreSceneState.RetryLevelPopup : CoreSceneState.Exit);

    private void OnPlayButtonClick()
    {
        // Must be set before Close, because OnClose picks the next screen from it; in the other
        // order a player who wants to retry could be sent to the exit.
        _isPlayAgain = true;
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<PreRetryPopupController>(scope);
}
