namespace Pebblemoor.Tools;

/// <summary>How the bot chooses among the legal moves.</summary>
public enum Policy
{
    /// <summary>The move that does most for the goals and makes the best explosive item, judged one move deep.</summary>
    Greedy,

    /// <summary>Any of them.</summary>
    Random,
}
