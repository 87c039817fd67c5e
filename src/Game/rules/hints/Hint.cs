using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Rules.Hints;

/// <summary>What the idle hint has chosen: a move of beads or a single explosive item, a pair of explosive items, or both.</summary>
public sealed record Hint(Pattern? Pattern = null, CombinationExplosiveItemHint? Pair = null)
{
    public static readonly Hint None = new();
    public static readonly Hint Shuffle = new() { ShouldShuffle = true };

    /// <summary>The board offers no move at all.</summary>
    public bool ShouldShuffle { get; private init; }

    /// <summary>The pattern is a lone rainbow, pointing at the neighbour to swap it with.</summary>
    public bool IsSingleRainbow { get; init; }

    public bool IsEmpty => Pattern is null && Pair is null;
}
