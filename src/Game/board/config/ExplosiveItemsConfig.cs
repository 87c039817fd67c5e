namespace Pebblemoor.Board.Config;

/// <summary>The timings of the explosive items, and how long each kind of hit may take before the watchdog ends it; in seconds.</summary>
public sealed record ExplosiveItemsConfig
{
    public required float BombExplosionDelay { get; init; }
    public required float LineBlastInitialDelay { get; init; }

    /// <summary>A war head's flight through one cell.</summary>
    public required float LineBlastDelay { get; init; }

    /// <summary>The cells that a war head flies on after its last one.</summary>
    public required int LineBlastDelayWarHeadMoveOffset { get; init; }

    public required Ease LineBlastWarHeadEasing { get; init; }

    public required float BombBlastCombinationDelay { get; init; }

    public required AnimationConfig RainbowTargetAttackAnimation { get; init; }

    /// <summary>The pause between two of a rainbow's markers.</summary>
    public required float RainbowDelay { get; init; }

    public required float RainbowRainbowFirstDelay { get; init; }
    public required float RainbowRainbowSecondDelay { get; init; }

    /// <summary>The tremor of the view; its degree is in cells.</summary>
    public required AnimationConfig BombShake { get; init; }

    /// <summary>The same for two bombs or two rainbows.</summary>
    public required AnimationConfig GreatBlastShake { get; init; }

    /// <summary>The drawing order of explosive items while they fire.</summary>
    public required int FlyingRocketSortingOrder { get; init; }

    public required float HitFirstTimeout { get; init; }
    public required float HitDefaultTimeout { get; init; }
    public required float BeadChunkHitTimeout { get; init; }
    public required float BombHitTimeout { get; init; }
    public required float LineBlasterHitTimeout { get; init; }
    public required float RocketHitTimeout { get; init; }
    public required float RocketRocketHitTimeout { get; init; }
    public required float RocketBlasterHitTimeout { get; init; }
    public required float RocketBombHitTimeout { get; init; }
    public required float BlasterBlasterHitTimeout { get; init; }
    public required float BlasterBombHitTimeout { get; init; }
    public required float BombBombHitTimeout { get; init; }
    public required float RainbowHitTimeout { get; init; }
    public required float RainbowRainbowHitTimeout { get; init; }
    public required float RainbowRocketHitTimeout { get; init; }
    public required float RainbowBlastHitTimeout { get; init; }
    public required float RainbowBombHitTimeout { get; init; }
    public required float HotdogMakerSpawnDelay { get; init; }
    public required float HotdogMakerDestroyDelay { get; init; }
    public required float SurpriseBoxDelay { get; init; }
}
