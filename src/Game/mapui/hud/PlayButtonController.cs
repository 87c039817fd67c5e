/*
 * Fixes the button's caption, colour and icon in the constructor, from the current level number
 * and its model. A missing model locks the button and turns it grey; a click on an available one
 * moves the map to the level status screen. Nothing here subscribes to progress, so a level change
 * shows only on a newly built button.
 */
using Pebblemoor.Board.Levels;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Hud;

/// <summary>The way into the current level, coloured by its difficulty, and grey once there are no more.</summary>
public sealed class PlayButtonController : Button
{
    private const float RestingScale = 0.65f;

    private readonly MetaSceneStateManager _states;

    public PlayButtonController(
        MetaSceneStateManager states,
        LevelModelManager levelModelManager,
        PreferencesManager preferences,
        UIEventManager uiEventManager,
        ContentStore content)
        : base("Play")
    {
        _states = states;
        var number = preferences.CoreGameData.CurrentLevel;
        var level = levelModelManager.GetCurrentLevelModel();
        // With a last level of 200, number 201 reads as end of game, while a number up to 200
        // without a model reads as coming soon.
        var caption = level is not null
            ? Texts.Get("map.level", number)
            : Texts.Get(number > LevelFiles.LastLevelIn(content) ? "map.end-of-game" : "map.coming-soon");
        // The null arm stands for a missing level, so the last arm sees only an unlisted
        // difficulty and throws while the button is being built.
        var (picture, shade) = level?.LevelDifficulty switch
        {
            null => ("map/play-grey", Palette.Lapis),
            LevelDifficulty.Normal => ("map/play", Color.Parse("#1c6312")),
            LevelDifficulty.Hard => ("map/play-hard", Theme.Hard.RibbonShade),
            LevelDifficulty.SuperHard => ("map/play-super-hard", Theme.SuperHard.RibbonShade),
            _ => throw new ArgumentOutOfRangeException(nameof(levelModelManager), level.LevelDifficulty, null),
        };

        Size = Add(new Sprite(picture)).Size;
        Anchor = Anchors.BottomRight;
        Position = new(-270, 112);
        Scale = new(RestingScale);
        IsInteractable = level is not null;
        Add(new Sprite(IsInteractable ? "icons/play" : "icons/lock") { Size = new(130), Position = new(-228, 12) });
        Add(new Label(caption, TextStyles.Outlined(92, shade)) { Size = new(430, 140), Position = new(62, 12) });
        uiEventManager.SetButtonListener(this, OnPlayClick);
    }

    public void OnPlayClick() => _states.ChangeState(MetaSceneState.LevelStatus);
}
