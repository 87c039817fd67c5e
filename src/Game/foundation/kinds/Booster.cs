namespace Pebblemoor.Foundation.Kinds;

/// <summary>The tools that the player can use during a level.</summary>
public enum Booster
{
    Hand,
    LineBlast,
    Hammer,
    None,
}
