using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>The testers' options: the saved economy, lives and boosters to edit, and buttons that start the parrot event or the
/// limited offer, jump into a level, with or without the town to match, and add XP.</summary>
/// <remarks>A field that reads a saved value writes it at once through its record, which saves it; a value out of range is ignored.
/// Only the numbers kept for the buttons belong to the options themselves, and they start at 0 in every game.</remarks>
public sealed class DeveloperOptions(
    PreferencesManager preferences,
    LifeManager lives,
    OfferManager offers,
    ILevelJumps levels,
    GameClock clock) : IDeveloperOptions
{
    public const string ParrotEvent = "Parrot Event";
    public const string Level = "Level";
    public const string LiveOps = "LiveOps";
    public const string Resources = "Resources";
    public const string CoreGameResources = "Core Game Resources";
    public const string MetaGame = "MetaGame";

    /// <summary>What the XP button adds.</summary>
    public const int XpStep = 150;

    /// <summary>The most lives that the field takes, a full row.</summary>
    public const int MostLives = 5;

    private ResourcesData Owned => preferences.ResourcesData;

    [DeveloperOption(ParrotEvent, 1)]
    public int EventDurationHours { get; set; }

    [DeveloperOption(ParrotEvent, 2)]
    public int EventStep { get; set; }

    [DeveloperOption(ParrotEvent, 3)]
    public int EventIteration { get; set; }

    [DeveloperOption(Level, 1)]
    public int CoreLevelNumber { get; set; }

    [DeveloperOption(LiveOps, 1)]
    public int TileOfferDuration { get; set; }

    [DeveloperOption(LiveOps, 2)]
    public int TileOfferEventNumber { get; set; }

    [DeveloperOption(Resources, 1)]
    public int Coin { get => Owned.Coins; set => SetCount(value, count => Owned.Coins = count); }

    [DeveloperOption(Resources, 2)]
    public int Gem { get => Owned.Gems; set => SetCount(value, count => Owned.Gems = count); }

    [DeveloperOption(CoreGameResources, 1)]
    public int BombBlasterPowerUp
    {
        get => Owned.BombBlasterPowerUpCount;
        set => SetCount(value, count => Owned.BombBlasterPowerUpCount = count);
    }

    [DeveloperOption(CoreGameResources, 2)]
    public int RainbowPowerUp { get => Owned.RainbowPowerUpCount; set => SetCount(value, count => Owned.RainbowPowerUpCount = count); }

    [DeveloperOption(CoreGameResources, 3)]
    public int DoubleRocketPowerUp
    {
        get => Owned.DoubleRocketPowerUpCount;
        set => SetCount(value, count => Owned.DoubleRocketPowerUpCount = count);
    }

    [DeveloperOption(CoreGameResources, 4)]
    public int HammerBooster { get => Owned.HammerBoosterCount; set => SetCount(value, count => Owned.HammerBoosterCount = count); }

    [DeveloperOption(CoreGameResources, 5)]
    public int HandBooster { get => Owned.HandBoosterCount; set => SetCount(value, count => Owned.HandBoosterCount = count); }

    [DeveloperOption(CoreGameResources, 6)]
    public int SledgehammerBooster
    {
        get => Owned.LineBlastBoosterCount;
        set => SetCount(value, count => Owned.LineBlastBoosterCount = count);
    }

    /// <summary>The lives, from none to the most that a player can hold; the charge counts from now.</summary>
    [DeveloperOption(CoreGameResources, 7)]
    public int Heart
    {
        get => Owned.Lives;
        set
        {
            if (value is < 0 or > MostLives)
                return;
            Owned.Lives = value;
            Owned.LivesLastChargeTime = clock.Now;
        }
    }

    /// <summary>Minutes of infinite life, from now.</summary>
    [DeveloperOption(CoreGameResources, 8)]
    public float InfiniteHeart
    {
        get => (float)Math.Max(0, lives.InfiniteLifeRemainingTime.Value.TotalMinutes);
        set
        {
            if (value < 0 || float.IsNaN(value))
                return;
            var now = clock.Now;
            Owned.InfiniteLifeStartTime = now;
            Owned.InfiniteLifeEndTime = now.AddMinutes(value);

            // Told even when it was on already, so that the counter takes up the new end.
            lives.HasInfiniteLife.OnNext(true);
        }
    }

    [DeveloperOption(ParrotEvent, 4)]
    public void StartEvent()
    {
        var events = preferences.ProgressionEventsData;
        events.IsParrotEventActive = true;
        events.IsAnyEventActive = true;
        events.ParrotEventStartTime = clock.Now;
        events.ParrotEventStep = EventStep;
        events.ParrotEventCurrentStepIterations = EventIteration;
        events.ParrotEventDuration = EventDurationHours;
    }

    [DeveloperOption(Level, 2)]
    public void LoadLevel() => levels.LoadLevel(CoreLevelNumber);

    [DeveloperOption(Level, 3)]
    public void LoadLevelAndUpdateMeta() => levels.LoadLevelAndUpdateMeta(CoreLevelNumber);

    [DeveloperOption(LiveOps, 3)]
    public void StartRuzoOffer()
    {
        var liveOps = preferences.LiveOpsData;
        liveOps.IsRuzoOfferActive = true;
        liveOps.RuzoCurrentActiveOfferEventNumber = TileOfferEventNumber;
        liveOps.RuzoLastActiveEventNumber = TileOfferEventNumber;
        liveOps.RuzoOfferDeadline = clock.Now.AddHours(TileOfferDuration);
        offers.RevokeOffer();
    }

    /// <summary>Adds XP on the map. The town keeps the XP, and loads it again at every visit, so XP added in a level would be lost
    /// on the way back: there the button says so in the log instead.</summary>
    [DeveloperOption(MetaGame, 1)]
    public void AddXp()
    {
        if (DatabasePlayerXp.Instance is null)
        {
            Log.Warning("AddXp works on the map, where the town keeps the XP: no XP were added.");
            return;
        }

        PlayerXp.Instance.AddXp(XpStep, notify_levelup: true, this);
    }

    private static void SetCount(int value, Action<int> save)
    {
        if (value >= 0)
            save(value);
    }
}
