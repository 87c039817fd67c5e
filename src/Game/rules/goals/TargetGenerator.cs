namespace Pebblemoor.CoreGame.Rules;

/// <summary>Builds the goal counters and their icons from the level's design.</summary>
public sealed class TargetGenerator
{
    public void Generate() { }
}
