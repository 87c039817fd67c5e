/*
 * Holds the clip names as required strings, so an initializer that leaves one out does not
 * compile, though nothing here checks that a name is filled in.
 */
namespace Pebblemoor.Board.Config;

/// <summary>The names of the clips that all items share.</summary>
public sealed record ItemConfig
{
    public required string IdleAnimation { get; init; }
    public required string HintInPlaceAnimation { get; init; }
    public required string HintTopAnimation { get; init; }
    public required string HintRightAnimation { get; init; }
    public required string HintBottomAnimation { get; init; }
    public required string HintLeftAnimation { get; init; }
    public required string ExplosionAnimation { get; init; }
}
