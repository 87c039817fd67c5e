using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Foundation.Kit;

/// <summary>The colour of a frame: turquoise, purple for a hard level, crimson for a super-hard one.</summary>
public sealed record Theme(string Suffix, Color RibbonShade)
{
    public static Theme Normal { get; } = new("", Color.Parse("#8a1f12"));

    public static Theme Hard { get; } = new("-hard", Color.Parse("#3d1480"));

    public static Theme SuperHard { get; } = new("-super-hard", Color.Parse("#690a1e"));

    public static Theme Of(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => Hard,
        LevelDifficulty.SuperHard => SuperHard,
        _ => Normal,
    };

    /// <summary>The themed form of a kit picture: "panel", "crest", "ribbon", "arch" or "round-button".</summary>
    public string Picture(string part) => $"kit/{part}{Suffix}";
}
