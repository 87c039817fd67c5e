namespace Pebblemoor.MapUI.Screens;

/// <summary>The screens of the map, of which one is current.</summary>
public enum MetaSceneState
{
    None,
    Default,
    LevelStatus,
    LivesPopup,
    Settings,
    RatingPopup,
    StarterOffer,
    ExitConfirmation,
    IslandTreasurePopup,
    DailyReward,
    NewPowerUpPopup,
    FreeLifeAdPopup,
    RainbowAdPopup,
    FreeGemAdPopup,
    CoinHint,
    Credit,
    RuzoOffer,
    ParrotProgressionEvent,
    SaveLost,
}
