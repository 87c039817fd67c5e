namespace Pebblemoor.Board.Config;

/// <summary>The timings of a level, in seconds.</summary>
public sealed record AnimationsConfig
{
    public required float LevelTargetShowDuration { get; init; }
    public required float WinContinueButtonDelay { get; init; }

    /// <summary>The pause between a hit and the fall that follows it.</summary>
    public required float HitDelay { get; init; }

    /// <summary>A swap lasts three times this duration.</summary>
    public required AnimationConfig SwapItemAnimation { get; init; }

    /// <summary>The fall through one cell.</summary>
    public required AnimationConfig ItemGravityAnimation { get; init; }

    public required AnimationConfig SlotFrameFadeAnimation { get; init; }
    public required AnimationConfig TargetItemMoveAnimation { get; init; }
    public required AnimationConfig TargetItemScaleAnimation { get; init; }
    public required AnimationConfig CameraMoveOnRegionsAnimation { get; init; }
    public required AnimationConfig CameraScaleOnRegionsAnimation { get; init; }
    public required AnimationConfig AutoShuffleItemMoveAnimation { get; init; }

    public required float BonusTimeSpawnDelay { get; init; }
    public required float BonusTimeHitDelay { get; init; }

    /// <summary>The rest on each region in the opening tour.</summary>
    public required float ShowingRegionsDelay { get; init; }

    public required AnimationConfig BoardScaleOutAnimation { get; init; }
    public required AnimationConfig CoreCanvasFadeOutAnimation { get; init; }
    public required AnimationConfig LevelCompleteAnimation { get; init; }
    public required AnimationConfig LowMoveAnimation { get; init; }

    public required float GravityFirstTimeout { get; init; }
    public required float GravityTimeoutOffset { get; init; }

    public required float ExtraMoveItemGenerationDelay { get; init; }
}
