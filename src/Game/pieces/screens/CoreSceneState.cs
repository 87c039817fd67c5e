/*
 * Names the screens and serves as the key to their bound states; None has no state.
 */
namespace Pebblemoor.Pieces.Screens;

/// <summary>The screens of the level's scene.</summary>
public enum CoreSceneState
{
    None,
    LevelTarget,
    Board,
    Settings,
    WinPopup,
    LosePopup,
    PreRetryPopup,
    RetryLevelPopup,
    ExitConfirmation,
    Exit,
    RainbowAdPopup,
    ExtraMoveAdPopup,
    ExtraGemAdPopup,
}
