namespace Pebblemoor.Board.States;

/// <summary>The states of a level. Nothing enters <see cref="MatchDetection"/>, <see cref="NoMatch"/> or <see cref="OutOfMove"/>.</summary>
public enum GameState
{
    None,
    Creation,
    ShowRegions,
    WaitForStart,
    InitialPowerUps,
    InitializeTutorial,
    Waiting,
    NextTutorialStep,
    AutoShuffle,
    Swap,
    Tap,
    MatchDetection,
    NoMatch,
    SwapBack,
    Hit,
    GenerateExplosiveItem,
    Gravity,
    TargetChecking,
    RegionChange,
    OutOfMove,
    BonusTime,
    Win,
    Lose,
}
