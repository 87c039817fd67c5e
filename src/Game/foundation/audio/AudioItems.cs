/*
 * Groups the game's audio items by who plays them: music, interface, level and map, each group
 * read by its own manager. The grouping does not route the sound, since the mixer group comes from
 * the item's AudioOutputType. AudioItem compares by reference, so the instances held here are also
 * the keys by which AudioManager finds a player again.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>The catalogue of everything the game plays.</summary>
public sealed record AudioItems
{
    public required MusicItems Music { get; init; }
    public required UISFXItems UISFX { get; init; }
    public required CoreSFXItems CoreSFX { get; init; }
    public required MetaSFXItems MetaSFX { get; init; }

    /// <summary>The pieces of music.</summary>
    public sealed record MusicItems
    {
        /// <summary>
        /// Whether a piece loops is set by its IsRepeat; being listed as music does not make it
        /// repeat.
        /// </summary>
        public required AudioItem MetaMusic { get; init; }
        public required AudioItem CoreMusic { get; init; }
        public required AudioItem FilmMusic { get; init; }
    }

    /// <summary>The sounds of the interface.</summary>
    public sealed record UISFXItems
    {
        public required AudioItem Click { get; init; }
        public required AudioItem IncreaseGem { get; init; }
        /// <summary>
        /// Lose and Win are started through PlayCoreSFX although they are listed here.
        /// </summary>
        public required AudioItem Lose { get; init; }
        public required AudioItem Win { get; init; }
        public required AudioItem IncreaseXp { get; init; }
        public required AudioItem Archive { get; init; }
        public required AudioItem Shop { get; init; }
        public required AudioItem BuyItem { get; init; }
    }

    /// <summary>The sounds of a level.</summary>
    public sealed record CoreSFXItems
    {
        /// <summary>
        /// An item has one player, so a second match before this sound ends restarts it instead of
        /// layering another on top.
        /// </summary>
        public required AudioItem Match { get; init; }
        public required AudioItem ExplosiveItemGeneration { get; init; }
        public required AudioItem LineBlaster { get; init; }
        public required AudioItem Rainbow { get; init; }
        public required AudioItem Bomb { get; init; }
        public required AudioItem RocketTakeOff { get; init; }
        public required AudioItem Hammer { get; init; }
        public required AudioItem Hand { get; init; }
        public required AudioItem Sledgehammer { get; init; }
        public required AudioItem SwapBack { get; init; }
        public required AudioItem Fish { get; init; }
        public required AudioItem Rope { get; init; }
        public required AudioItem CottonCandy { get; init; }
    }

    /// <summary>The sounds of the map.</summary>
    public sealed record MetaSFXItems
    {
        /// <summary>
        /// MetaSFXManager plays these as single shots and does not record them, so its StopAll
        /// leaves them sounding.
        /// </summary>
        public required AudioItem UnlockArea { get; init; }
        public required AudioItem Stand { get; init; }
        public required AudioItem EnterToWorld { get; init; }
        public required AudioItem LevelUp { get; init; }
        public required AudioItem RuzoZide { get; init; }
    }
}
