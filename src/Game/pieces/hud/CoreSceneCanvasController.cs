using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Pieces.Boosters;
using Pebblemoor.Pieces.Screens;

namespace Pebblemoor.Pieces.Hud;

/// <summary>The level's HUD: its number, boosters and settings at the left of the board, its moves and goals at the right.</summary>
public sealed class CoreSceneCanvasController : Canvas
{
    /// <summary>How far the middle of each side's column is from the middle of the screen.</summary>
    public const float ColumnX = 765;

    public CoreSceneCanvasController(
        CoreSceneStateManager screens,
        LevelModel level,
        LevelStatusPanelController status,
        BoostersPanelController boosters,
        GeneralConfig config,
        UIEventManager uiEventManager)
    {
        Sorting = config.InGameUISortingLayer;
        Status = Add(status);
        Add(new Sprite(Theme.Of(level.LevelDifficulty).Picture("ribbon"))
        {
            Size = new(440, 130),
            Scale = new(0.78f),
            Position = new(-ColumnX, 470),
            Children =
            {
                new Label(Texts.Get("play.level", level.LevelNumber), TextStyles.Outlined(52, Theme.Of(level.LevelDifficulty).RibbonShade))
                {
                    Fill = new(106, 16, 106, 32),
                },
            },
        });
        var settings = Add(new PictureButton("SettingsButton", "kit/round-button", "icons/settings")
        {
            Size = new(124),
            Position = new(-ColumnX, -440),
        });
        Boosters = Add(boosters);
        uiEventManager.SetButtonListener(settings, () =>
        {
            if (screens.CurrentState == CoreSceneState.Board)
                screens.ChangeState(CoreSceneState.Settings);
        });
    }

    public LevelStatusPanelController Status { get; }

    public BoostersPanelController Boosters { get; }
}
