/*
 * Builds the content shared by the popup before a level and the one before its retry, working only
 * through the controller interface it is given. The constructor reads the current level, fills the
 * goal and power-up rows, passes the buttons to the tutorials if there are any, and wires the play
 * button. The extra-move card comes last, if the controller allows it. Its OnAdComplete travels to
 * the controller as the callback, so the card changes only after the video.
 */
using Autofac;
using Pebblemoor.Board.Levels;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.PreLevel;

/// <summary>The current level's number and goals, the power-ups to start it with, and the offer of extra moves for a video.</summary>
public sealed class LevelStatusPopupView : Node
{
    private const float GoalsWidth = 720;

    public LevelStatusPopupView(
        ILevelStatusPopupController controller,
        LevelModelManager levelModelManager,
        UIEventManager uiEventManager,
        AnalyticsEventEmitter analytics,
        TargetIconController.Factory targetIconFactory,
        PowerUpButtonController.Factory powerUpFactory)
    {
        // Check for a level before creating this view, as LevelStatusState does; otherwise
        // creation fails here.
        var level = levelModelManager.GetCurrentLevelModel() ?? throw new InvalidOperationException("There is no level to show.");
        var goals = new Row(spacing: 24) { Position = new(0, 155) };
        var powerUps = new Row(spacing: 44) { Position = new(0, -92) };
        var play = new TextButton("Start", Texts.Get("map.start"), icon: "icons/play") { Size = new(420, 130), Position = new(0, -280) };

        Mascot = Mascot.BesidePanel("idle");
        Panel = Add(new Panel(Texts.Get("map.level", level.LevelNumber), new(900, 820), Theme.Of(level.LevelDifficulty))
        {
            Children =
            {
                new Label(Texts.Get("map.goals"), TextStyles.Line(38)) { Size = new(600, 56), Position = new(0, 285) },
                goals,
                new Label(Texts.Get("map.power-ups"), TextStyles.Line(36)) { Size = new(700, 54), Position = new(0, 24) },
                powerUps,
                play,
                Mascot,
            },
        });
        // A normal level gets no mark, a hard one its own text, and any other difficulty the
        // super-hard text.
        if (level.LevelDifficulty != LevelDifficulty.Normal)
            Panel.Add(DifficultyMark(Texts.Get(level.LevelDifficulty == LevelDifficulty.Hard ? "map.hard" : "map.super-hard")));

        level.Targets.ForEach(goal => targetIconFactory.Create(goal, goals));
        // Measured once the goals are in the row: a width of 900 gives a scale of 0.8, while 600
        // stays at 1.
        goals.Scale = new(Math.Min(1, GoalsWidth / goals.Size.X));
        // Creates a button for each enum value, in the order of the values, which is also the
        // order in which they join the row.
        var buttons = Enum.GetValues<PowerUpType>().ToDictionary(type => type, type => powerUpFactory.Create(type, powerUps).Button);

        // The map's tutorials point at them; a level's retry popup has none to tell.
        IPreLevelTutorials.Instance?.RegisterPowerUps(
            buttons[PowerUpType.BombBlaster],
            buttons[PowerUpType.Rainbow],
            buttons[PowerUpType.DoubleRocket]);
        uiEventManager.SetButtonListener(play, controller.OnPlayButtonClick);

        // Asking can have an effect: LevelStatusPopupController may reset the saved daily count
        // while it answers. Anything added below this return runs only when the offer is made.
        if (!controller.HasExtraMoveAdConditions())
            return;

        var offer = Panel.Add(new ExtraMoveOfferCard(PreLevelData.AdRewardedMoves) { Position = new(-620, -110) });
        uiEventManager.SetButtonListener(offer.Button, () => controller.OnExtraMoveAdButtonClick(offer.OnAdComplete));
        analytics.AdNetwork.OnAdReady(AdZone.PreLevelExtraMove);
    }

    /// <summary>
    /// LevelStatusPopupController takes the popup's close button from here.
    /// </summary>
    public Panel Panel { get; }

    public Mascot Mascot { get; }

    private static Sprite DifficultyMark(string text) => new("kit/burst")
    {
        Size = new(200),
        Anchor = Anchors.TopRight,
        Position = new(-20, -40),
        Rotation = -12,
        Children =
        {
            new Label(text, TextStyles.OnArt(44) with { Wraps = true }) { Size = new(124, 94) },
        },
    };

    public sealed class Factory(ILifetimeScope scope) : Factory<ILevelStatusPopupController, LevelStatusPopupView>(scope);
}
