/*
 * Shows the level's number, a caption for its difficulty and a row of goal icons, then closes by
 * itself. The constructor does all the building and starts the timer last. Closing by timer or by
 * click ends in OnCloseComplete, which moves the scene on to the board.
 */
using Autofac;
using Autofac.Core;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Shows the level's goals for a moment before play.</summary>
public sealed class LevelTargetController : ScreenPopup
{
    /// <summary>
    /// Tries per icon, the first included.
    /// </summary>
    private const int IconAttempts = 2;

    public LevelTargetController(
        PopupController controller,
        CoreSceneStateManager screens,
        LevelModel level,
        TargetIconController.Factory iconFactory,
        AnimationsConfig animations)
        : base(controller, screens)
    {
        var goals = new Row(spacing: 28) { Position = new(0, -55) };
        var caption = Texts.Get(level.LevelDifficulty switch
        {
            LevelDifficulty.Hard => "play.goals-hard",
            LevelDifficulty.SuperHard => "play.goals-super-hard",
            _ => "play.goals-normal",
        });
        // The theme follows the difficulty, as the caption does.
        var theme = Theme.Of(level.LevelDifficulty);
        var panel = AddPanel(new Panel(Texts.Get("play.level", level.LevelNumber), new(940, 480), theme, hasCloseButton: false)
        {
            // A click on the panel closes it like one beside it.
            IgnoresPointer = true,
            Children = { new Label(caption, TextStyles.Line(46)) { Size = new(760, 70), Position = new(0, 100) }, goals },
        });
        panel.Add(Mascot.BesidePanel("talk"));
        foreach (var goal in level.Targets)
            AddIcon(iconFactory, goal, goals);
        // Without this timer the level would wait for a click, as the panel has no close button.
        After(animations.LevelTargetShowDuration, Close);
    }

    public override void OnCloseComplete() => LeadTo(CoreSceneState.Board);

    /// <summary>Play starts only when this popup closes, so an icon that cannot be made is left out.</summary>
    private static void AddIcon(TargetIconController.Factory factory, RegionTargetData goal, Node parent)
    {
        // If the first try fails and the second works, there is one warning and the icon appears.
        // If both fail, there are two warnings and the row lacks that goal. Only a failure of the
        // container to build the icon is caught; other exceptions leave the constructor.
        for (var attempt = 0; attempt < IconAttempts; attempt++)
        {
            try
            {
                factory.Create(goal, parent);
                return;
            }
            catch (DependencyResolutionException exception)
            {
                Log.Warning($"The icon of the goal {goal.Type} could not be made: {exception.Message}");
            }
        }
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<LevelTargetController>(scope);
}
