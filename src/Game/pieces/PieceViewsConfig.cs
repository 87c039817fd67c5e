namespace Pebblemoor.Pieces;

/// <summary>The designer's numbers for the views of slots and pieces.</summary>
public sealed record PieceViewsConfig
{
    /// <summary>Seconds in which a slot's mask comes or goes.</summary>
    public required float FadeDuration { get; init; }

    /// <summary>The opacity of the mask on a slot outside the current region.</summary>
    public required float FadeValue { get; init; }

    /// <summary>Cells from the middle of a generator's slot to the generator.</summary>
    public required float GeneratorOffset { get; init; }

    /// <summary>How far a flight to a goal bows from the straight line, as a share of its length.</summary>
    public required float GoalFlightBow { get; init; }
}
